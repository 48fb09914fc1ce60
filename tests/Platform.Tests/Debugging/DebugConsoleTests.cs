/*
 * Drives the debug console as a player would, with key presses, taps and typed text, and checks
 * the effect on a container object. The console turns the container's members into option rows,
 * which the tests find by their path in the object tree. OpenConsole registers a Knobs container,
 * allows the console and opens it with the key; its caller owns the returned fixture and must
 * dispose it. Tests of listing and refusal skip that helper and set up the console themselves.
 */
using Platform.Debugging;
using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Platform.Tests.Debugging;

public class DebugConsoleTests
{
    /// <summary>
    /// Mixes members that become options with ones that must not: a read-only float, an int
    /// property, a method with a parameter and an internal method are all left out of the list.
    /// </summary>
    private sealed class Knobs
    {
        public int Resets;
        public int Wipes;

        public void Reset() => Resets++;

        [ConsoleOption(Name = "Wipe all", Confirm = "Sure? Press again")]
        public void Wipe() => Wipes++;

        public void Explode() => throw new InvalidOperationException("boom");

        [ConsoleOption(Step = 0.5f, Min = 0f, Max = 10f)]
        public float Speed { get; set; } = 2f;

        public float Shown => 1f;

        public int Count { get; set; }

        public void Take(int amount) => Resets += amount;

        internal void Hidden() => Resets = -1;
    }

    /// <summary>
    /// The option is the member's name, not its display name, so the row captioned "Wipe all" is
    /// found as "Wipe". A missing part throws here with its name instead of causing a null failure
    /// later in the test.
    /// </summary>
    private static GameObject Part(string option, string part = "") =>
        GameObject.Find("DebugConsole/Panel/Rows/" + option + (part.Length > 0 ? "/" + part : ""))
        ?? throw new InvalidOperationException($"The console shows no '{option}' {part}.");

    /// <summary>
    /// Press and release each get a frame of their own, so the console sees a full key stroke and
    /// the next press counts as a new one.
    /// </summary>
    private static void PressKey(HostFixture f, KeyCode key)
    {
        f.Host.KeyDown(key);
        f.Host.Step(0.1f);
        f.Host.KeyUp(key);
        f.Host.Step(0.1f);
    }

    private static (HostFixture Fixture, Knobs Knobs) OpenConsole()
    {
        var f = new HostFixture();
        var knobs = new Knobs();
        DebugConsole.current.AddOptionContainer(knobs);
        // Without this call the toggle key would be refused and the assertion below would fail.
        DebugConsole.current.Allow();
        PressKey(f, DebugConsole.DefaultToggleKey);
        Assert.True(DebugConsole.current.IsOpen);
        return (f, knobs);
    }

    [Fact]
    public void It_lists_the_actions_and_then_the_float_properties_that_can_be_set()
    {
        using var f = new HostFixture();
        DebugConsole.current.AddOptionContainer(new Knobs());
        // Adds the same container object a second time; the list below shows that its options
        // aren't doubled.
        DebugConsole.current.AddOptionContainer(DebugConsole.current.Options[0].Container);

        Assert.Equal(["Reset", "Wipe all", "Explode", "Speed"], DebugConsole.current.Options.Select(o => o.Name));
        Assert.Equal([ConsoleOptionKind.Action, ConsoleOptionKind.Action, ConsoleOptionKind.Action, ConsoleOptionKind.Number],
            DebugConsole.current.Options.Select(o => o.Kind));
    }

    [Fact]
    public void A_run_that_does_not_allow_it_never_opens_it()
    {
        using var f = new HostFixture();
        var log = new LogCapture(f.Host.World.Log);
        DebugConsole.current.AddOptionContainer(new Knobs());

        // Tries both ways in, the key and the direct call, since either could bypass the
        // permission.
        PressKey(f, DebugConsole.DefaultToggleKey);
        DebugConsole.current.Open();

        Assert.False(DebugConsole.current.IsOpen);
        Assert.Null(GameObject.Find("DebugConsole"));
        Assert.Contains(log.Of(LogType.Warning), m => m.Contains("does not allow"));
    }

    [Fact]
    public void The_key_opens_and_closes_it_and_it_lives_across_scene_changes()
    {
        var (f, _) = OpenConsole();
        using (f)
        {
            Assert.True(Part("Reset").activeInHierarchy);
            f.Host.Scenes.Register("Other", static () => { });
            f.Host.LoadScene("Other");
            f.Host.Step(0.1f);
            Assert.True(DebugConsole.current.IsOpen);

            PressKey(f, DebugConsole.DefaultToggleKey);

            Assert.False(DebugConsole.current.IsOpen);
            // Closing hides the rows but keeps them in the tree, so Part still finds this one
            // instead of throwing.
            Assert.False(Part("Reset").activeInHierarchy);
        }
    }

    [Fact]
    public void A_press_runs_an_action_and_one_that_throws_is_reported_without_stopping_the_console()
    {
        var (f, knobs) = OpenConsole();
        using (f)
        {
            var log = new LogCapture(f.Host.World.Log);
            f.Host.TapUi(Part("Reset", "Button").transform);
            f.Host.TapUi(Part("Explode", "Button").transform);
            // The tap after the failing action shows that the console still takes input: one reset
            // before and one after make 2.
            f.Host.TapUi(Part("Reset", "Button").transform);

            Assert.Equal(2, knobs.Resets);
            Assert.Contains(log.Of(LogType.Error), m => m.Contains("Explode failed") && m.Contains("boom"));
        }
    }

    [Fact]
    public void An_action_that_asks_for_confirmation_runs_only_on_a_second_press_in_time()
    {
        var (f, knobs) = OpenConsole();
        using (f)
        {
            var button = Part("Wipe", "Button").transform;
            var caption = Part("Wipe", "Button/Caption").GetComponent<Label>()!;

            f.Host.TapUi(button);
            Assert.Equal(0, knobs.Wipes);
            Assert.Equal("Sure? Press again", caption.text);

            // Waits past the confirmation time. The caption falls back and the next tap counts as
            // a first press again, so the wipe count stays at 0 until the tap after it.
            f.Host.RunFor(ConsoleOverlay.ConfirmSeconds + 0.5f, 0.1f);
            Assert.Equal("Wipe all", caption.text);
            f.Host.TapUi(button);
            Assert.Equal(0, knobs.Wipes);

            f.Host.TapUi(button);
            Assert.Equal(1, knobs.Wipes);
            Assert.Equal("Wipe all", caption.text);
        }
    }

    [Fact]
    public void Steps_and_typed_numbers_reach_the_container_at_once_held_in_range()
    {
        var (f, knobs) = OpenConsole();
        using (f)
        {
            var value = Part("Speed", "Field/Value").GetComponent<Label>()!;
            Assert.Equal("2", value.text);

            f.Host.TapUi(Part("Speed", "Plus").transform);
            Assert.Equal(2.5f, knobs.Speed);
            f.Host.TapUi(Part("Speed", "Minus").transform);
            // One step up and two down from 2, at 0.5 each: 2.5, then 2, then 1.5.
            f.Host.TapUi(Part("Speed", "Minus").transform);
            Assert.Equal(1.5f, knobs.Speed);

            f.Host.TapUi(Part("Speed", "Field").transform);
            f.Host.TypeText("64");
            f.Host.KeyDown(KeyCode.Return);
            f.Host.Step(0.1f);
            // Return commits the typed number, which lies above the option's Max and is held to 10
            // in both the container and the label.
            Assert.Equal(10f, knobs.Speed);
            Assert.Equal("10", value.text);

            // Changes the property behind the console's back; the open row has to pick up the new
            // value within a frame.
            knobs.Speed = 4.25f;
            f.Host.Step(0.1f);
            Assert.Equal("4.25", value.text);
        }
    }
}
