/*
 * Drives small UI, animation and messaging components through a headless host and checks what they
 * show, log or send. Components that act on being enabled are added to an inactive object, given
 * their fields, and only then activated, because activation is what starts them. Most tests use
 * the shared fixture's host and its captured log. The hyperlink test creates a second host, since
 * it needs its own URL opener to record what would be opened.
 */
using System.Numerics;
using AnimationTemplate;
using KT.Ferro.UI;
using Platform.Animation;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;
using TemplateUtilities = KTFerro.Utilities.Scripts.Utilities;

namespace Game.Tests.Framework.Utilities;

public sealed class UtilityComponentTests : IDisposable
{
    private const float Step = 0.1f;
    private readonly GameHostFixture _fixture = new(Step);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Builds a label under a canvas of its own. It takes no host, so a test that needs a
    /// particular one must create that host before calling this.
    /// </summary>
    private static Label ScreenLabel(string text, Vector2 size)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Label");
        go.transform.SetParent(canvas.transform, false);
        RectTransform.For(go).sizeDelta = size;
        var label = go.AddComponent<Label>();
        label.text = text;
        return label;
    }

    [Fact]
    public void A_random_label_shows_an_entry_of_its_list_each_time_it_is_enabled()
    {
        var texts = new ConditionTextList { conditionTextList = ["Nice!", "Great!", "Wow!"] };
        var label = ScreenLabel("", new Vector2(300f, 100f));
        // The object is inactive before the picker is added, so its first enabling finds both the
        // label and the list already set.
        label.gameObject.SetActive(false);
        var picker = label.gameObject.AddComponent<LabelTextInitializer>();
        picker.text = label;
        picker.conditionTextListData = texts;

        var shown = new HashSet<string>();
        // Sixty enablings make a missed entry very unlikely: with even picks among three texts,
        // the chance is about 3 × (2/3)^60, below one in a billion.
        for (var i = 0; i < 60; i++)
        {
            label.gameObject.SetActive(true);
            shown.Add(label.text);
            label.gameObject.SetActive(false);
        }

        // Both sides are sorted because a set has no order to rely on. Equality fails on a text
        // that never appeared and also on one from outside the list.
        Assert.Equal(texts.conditionTextList.Order(), shown.Order());
    }

    [Fact]
    public void A_random_label_with_an_empty_list_keeps_its_text_and_says_why()
    {
        var label = ScreenLabel("kept", new Vector2(300f, 100f));
        label.gameObject.SetActive(false);
        var picker = label.gameObject.AddComponent<LabelTextInitializer>();
        picker.text = label;
        picker.conditionTextListData = new ConditionTextList();

        label.gameObject.SetActive(true);

        // The old text must survive and a warning must name the component, so an empty list
        // neither blanks the label nor passes silently.
        Assert.Equal("kept", label.text);
        Assert.Contains(_fixture.LogsOf(LogType.Warning), w => w.Contains("LabelTextInitializer"));
    }

    [Fact]
    public void A_click_on_a_link_opens_its_address_and_a_click_beside_it_opens_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-links-").FullName;
        try
        {
            var opened = new List<string>();
            // Declared inside the try block so that it is disposed before the finally block
            // deletes its data folder. The opener only adds the address to a list, so no browser
            // starts.
            using var host = GameHost.CreateHeadless(new HostOptions
            {
                DataFolder = folder, LogToConsole = false, RandomSeed = 1,
                Device = new Platform.Device.DeviceOptions { UrlOpener = opened.Add },
            });
            var label = ScreenLabel("See <link=\"https://example.org/terms\">terms</link> and <link=\"file:///etc/passwd\">this</link>", new Vector2(540f, 60f));
            // Click computes positions for a single left-aligned line, so size, alignment and
            // wrapping are fixed here. At size 20 a character is 10 wide, and the 18 visible ones
            // take 180 of the 540 available.
            label.fontSize = 20f;
            label.alignment = TextAlignment.Left;
            label.wordWrap = false;
            label.gameObject.AddComponent<OpenHyperlinks>();
            host.Step(Step);

            // Indexes count visible characters of "See terms and this", without tags: 6 is the
            // first r of "terms", 1 lies in "See", and 16 is the i of "this", whose file address
            // must not be opened.
            Click(host, label, 6);
            Click(host, label, 1);
            Click(host, label, 16);

            Assert.Equal(["https://example.org/terms"], opened);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Presses the middle of a character of a left-aligned line, in the headless metrics (each character half a size wide).
    private static void Click(GameHost host, Label label, int character)
    {
        var r = label.rectTransform.rect;
        // For character 6 at size 20 this is 6.5 × 0.5 × 20 = 65 to the right of the left edge, at
        // mid height. The point is then taken from the label's space to the one the pointer uses.
        var local = new Vector3(r.xMin + (character + 0.5f) * ApproximateTextMetrics.CharacterWidth * label.fontSize, r.center.Y, 0f);
        var screen = label.transform.TransformPoint(local);
        host.PointerDown(screen.X, screen.Y);
        host.Step(Step);
        host.PointerUp(screen.X, screen.Y);
        host.Step(Step);
    }

    [Fact]
    public void The_sample_sets_the_parameters_of_an_animator_that_has_one_per_type()
    {
        var go = new GameObject("Hero");
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        // One parameter is added per enum value, under the value's own name, because the
        // controller rejects an animator whose parameter count differs from the enum.
        foreach (var type in Enum.GetValues<AnimationType>())
            animator.AddParameter(type.ToString(), type switch
            {
                AnimationType.State or AnimationType.Health => AnimatorControllerParameterType.Int,
                AnimationType.Speed => AnimatorControllerParameterType.Float,
                _ => AnimatorControllerParameterType.Trigger,
            });
        // Starts at 4 so that the 0 asserted later proves the sample wrote it; an untouched
        // integer could be 0 anyway.
        animator.SetInteger("State", 4);
        go.AddComponent<AnimationController>();
        go.AddComponent<TestAnimation>();

        go.SetActive(true);
        _fixture.Host.Step(Step);

        Assert.True(animator.GetBool("Attack"));
        Assert.False(animator.GetBool("Jump"));
        Assert.Equal(1.5f, animator.GetFloat("Speed"));
        Assert.Equal(0, animator.GetInteger("State"));
        Assert.Empty(_fixture.LogsOf(LogType.Error).Concat(_fixture.LogsOf(LogType.Warning)));
    }

    /// <summary>
    /// The first case has no animator, so its parameter count goes unused. The second relies on
    /// AnimationType not having exactly five values; if the enum changes to five, the mismatch
    /// disappears and another count is needed.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Animator is null")]
    [InlineData(true, 5, "Animator parameter count is not equal to enum")]
    public void A_controller_without_a_fitting_animator_says_so_once_and_sets_nothing(bool withAnimator, int parameters, string error)
    {
        var go = new GameObject("Hero");
        go.SetActive(false);
        if (withAnimator)
        {
            var animator = go.AddComponent<Animator>();
            for (var i = 0; i < parameters; i++)
                animator.AddParameter(((AnimationType)i).ToString(), AnimatorControllerParameterType.Float);
        }
        var controller = go.AddComponent<AnimationController>();

        go.SetActive(true);
        // These calls come after the error has been logged on activation. The single expected
        // error and the absence of warnings show that they add no complaint of their own.
        controller.SetFloat(AnimationType.Speed, 2f);
        controller.SetTrigger(AnimationType.Jump);

        Assert.Equal([error], _fixture.LogsOf(LogType.Error));
        Assert.Empty(_fixture.LogsOf(LogType.Warning));
    }

    [Fact]
    public void An_alert_reaches_the_message_sender_as_the_text_of_its_message()
    {
        // The message is delivered by object name, so the receiver's object must carry exactly
        // this constant.
        var receiver = new GameObject(TemplateUtilities.MessageSenderObject).AddComponent<MessageReceiver>();

        TemplateUtilities.AlertMessage("Not enough money");
        _fixture.Host.Step(Step);

        Assert.Equal(["Not enough money"], receiver.Messages);
    }

    /// <summary>
    /// Its method is private and has no direct caller, yet renaming it would break delivery,
    /// because it is looked up by name.
    /// </summary>
    private sealed class MessageReceiver : Behaviour
    {
        public List<string> Messages { get; } = [];

        // Reached by name only.
        private void SpawnMessage(string message) => Messages.Add(message);
    }
}
