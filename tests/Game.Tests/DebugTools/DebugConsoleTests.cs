/*
 * Drives the debug console as a player would, through key presses, taps and typed text on a fully
 * booted game, and checks the effect on money, camera and stored settings. OpenConsole boots a
 * game with the console allowed and opens it with the toggle key. TapOption and TypeInto then work
 * on the parts of an option's row, which BootedGame.ConsolePart finds by the option's member name.
 * Each test boots and disposes its own game.
 */
using System.Numerics;
using CameraRigSDK;
using KT.Ferro.Economy;
using KT.Ferro.UI;
using Platform.Cameras;
using Platform.Debugging;
using Platform.Input;
using Platform.Objects;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.DebugTools;

public sealed class DebugConsoleTests
{
    /// <summary>
    /// The order counts, because the test below compares it with the console's options as a
    /// sequence. An option added to DebugOptions needs its entry here at the same place.
    /// </summary>
    private static readonly string[] EveryOption =
    [
        nameof(DebugOptions.ClearStoredSettings), nameof(DebugOptions.ADD_1K), nameof(DebugOptions.ADD_10K), nameof(DebugOptions.Restart),
        nameof(DebugOptions.PlayCamDistance), nameof(DebugOptions.CamObjectOffset_X), nameof(DebugOptions.CamObjectOffset_Y),
        nameof(DebugOptions.CamObjectOffset_Z), nameof(DebugOptions.CamObjectROT_X),
    ];

    /// <summary>
    /// The seed runs before the boot scene loads, so settings it stores are already there when the
    /// level first reads them.
    /// </summary>
    private static BootedGame OpenConsole(Action? seed = null)
    {
        var game = new BootedGame(allowConsole: true, seed: seed);
        game.PressKey(DebugConsole.DefaultToggleKey);
        Assert.True(DebugConsole.current.IsOpen);
        return game;
    }

    private static void TapOption(BootedGame game, string member, string part = "Button") => game.Host.TapUi(BootedGame.ConsolePart(member, part).transform);

    /// <summary>
    /// The tap puts the focus in the field, and Return commits the text. The key goes down and up
    /// in separate frames, so the press is seen as a whole and doesn't linger into the next edit.
    /// </summary>
    private static void TypeInto(BootedGame game, string member, string text)
    {
        TapOption(game, member, "Field");
        game.Host.TypeText(text);
        game.Host.KeyDown(KeyCode.Return);
        game.Host.Step(BootedGame.Step);
        game.Host.KeyUp(KeyCode.Return);
        game.Host.Step(BootedGame.Step);
    }

    [Fact]
    public void Every_option_of_the_container_has_its_row_and_the_key_does_nothing_in_an_ordinary_run()
    {
        // The ordinary game is disposed at the end of this block, before the second one boots, so
        // the two hosts don't overlap.
        using (var ordinary = new BootedGame())
        {
            ordinary.PressKey(DebugConsole.DefaultToggleKey);
            Assert.False(DebugConsole.current.IsOpen);
        }

        using var game = OpenConsole();
        Assert.Equal(EveryOption, DebugConsole.current.Options.Select(o => o.MemberName));
        foreach (var member in EveryOption)
            Assert.True(GameObject.Find("DebugConsole/Panel/Rows/" + member)!.activeInHierarchy, member);
    }

    [Fact]
    public void The_money_buttons_add_through_the_money_display_and_restart_ends_the_level_as_failed()
    {
        using var game = OpenConsole();
        var before = GameEconomy.PlayerMoney;

        TapOption(game, nameof(DebugOptions.ADD_1K));
        TapOption(game, nameof(DebugOptions.ADD_10K));
        // The check is on the difference, 1000 + 10000, so it doesn't depend on what the level
        // starts with.
        Assert.Equal(before + 11000f, GameEconomy.PlayerMoney);

        TapOption(game, nameof(DebugOptions.Restart));
        Assert.True(Singleton<UIManager>.Instance!.InGameUI!.failPanel!.activeSelf);
    }

    [Fact]
    public void Camera_edits_in_the_console_move_the_camera_in_the_same_frame()
    {
        using var game = OpenConsole();
        var camera = Camera.main!.transform;
        var rig = camera.gameObject.GetComponent<FramingRig>()!;
        // Taken once, before the first edit, so the later positions are measured from a fixed
        // point and not from one that moves with the offset.
        var followed = rig.FollowedPoint;
        var framed = Vector3.Distance(camera.position, followed);
        // The option must start out at the camera's real distance; otherwise the first edit would
        // make the view jump.
        Assert.Equal(framed, DebugOptions.Current!.PlayCamDistance, 3);
        var changed = new List<string?>();
        DebugOptions.Current.PropertyChanged += (sender, e) =>
        {
            Assert.Same(DebugOptions.Current, sender);
            changed.Add(e.PropertyName);
        };

        TypeInto(game, nameof(DebugOptions.PlayCamDistance), "30");
        Assert.Equal(30f, Vector3.Distance(camera.position, followed), 3);
        // One press of Plus adds 0.5 to the distance, taking 30 to 30.5.
        TapOption(game, nameof(DebugOptions.PlayCamDistance), "Plus");
        Assert.Equal(30.5f, Vector3.Distance(camera.position, followed), 3);
        // The right distance alone could lie in any direction, so this also pins the camera
        // straight behind the followed point along its view.
        Assert.Equal(followed - camera.forward * 30.5f, camera.position);

        var beforeOffset = camera.position;
        TapOption(game, nameof(DebugOptions.CamObjectOffset_X), "Plus");
        // The X offset steps by 0.1 and shifts the camera along the world's X axis, leaving its
        // distance and angle alone.
        Assert.Equal(beforeOffset + new Vector3(0.1f, 0f, 0f), camera.position);

        TypeInto(game, nameof(DebugOptions.CamObjectROT_X), "40");
        Assert.Equal(40f, camera.localEulerAngles.X, 3);
        // Turning the camera to 40 degrees changes its forward direction, so its position has to
        // be worked out anew: the followed point plus the offset, then 30.5 back along the new
        // view.
        Assert.Equal(followed + new Vector3(0.1f, 0f, 0f) - camera.forward * 30.5f, camera.position);
        Assert.Equal("40", BootedGame.ConsolePart(nameof(DebugOptions.CamObjectROT_X), "Field/Value").GetComponent<Label>()!.text);
        // Each of the four edits must notify once, in order. PlayCamDistance comes twice, for the
        // typed 30 and for the Plus.
        Assert.Equal([nameof(DebugOptions.PlayCamDistance), nameof(DebugOptions.PlayCamDistance), nameof(DebugOptions.CamObjectOffset_X),
            nameof(DebugOptions.CamObjectROT_X)], changed);
    }

    [Fact]
    public void A_number_that_is_not_one_is_refused_with_a_message_and_the_camera_stays()
    {
        using var game = OpenConsole();
        var camera = Camera.main!.transform;
        var before = camera.position;

        // Digits and a minus sign can each occur in a number, but together like this they don't
        // form one, so the refusal has to come from reading the whole text.
        TypeInto(game, nameof(DebugOptions.PlayCamDistance), "1-2");

        Assert.Equal(before, camera.position);
        var status = GameObject.Find("DebugConsole/Panel/Status")!.GetComponent<Label>()!;
        Assert.Contains("'1-2' is not a number", status.text);
    }

    [Fact]
    public void Clearing_the_stored_settings_takes_a_second_press_then_the_level_starts_afresh_and_a_copy_is_kept()
    {
        using var game = OpenConsole(seed: () => StoredSettings.SetFloat("PlayerMoney", 500f));
        Assert.Equal(500f, GameEconomy.PlayerMoney);
        // Kept to recognise the reload: the fresh level has a UIManager of its own, so a different
        // instance means that the scene was built again.
        var firstScreen = Singleton<UIManager>.Instance;

        TapOption(game, nameof(DebugOptions.ClearStoredSettings));
        game.Host.RunFor(1f, BootedGame.Step);
        // One second after the first press the money is untouched, so that press only asked for
        // confirmation.
        Assert.Equal(500f, GameEconomy.PlayerMoney);

        TapOption(game, nameof(DebugOptions.ClearStoredSettings));
        // The instance can be null while the old level is gone and the new one isn't up yet, so
        // the condition waits for one that is both present and different.
        game.Host.StepUntil(() => Singleton<UIManager>.Instance is { } ui && ui != firstScreen, "the level to load again", maxFrames: 20);

        Assert.Equal(0f, GameEconomy.PlayerMoney);
        Assert.False(StoredSettings.HasKey("PlayerMoney"));
        var copy = game.Host.World.Settings.ClearedCopyPath;
        // The cleared copy must still name the key that the live settings have just lost.
        Assert.Contains("PlayerMoney", File.ReadAllText(copy));
        Assert.True(DebugConsole.current.IsOpen);
    }
}
