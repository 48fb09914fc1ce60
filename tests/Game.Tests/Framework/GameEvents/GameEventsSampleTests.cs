/*
 * These tests play the event sample scene end to end: a key press raises a channel, a listener
 * answers, and the label's text shows the outcome. The constructor registers the channels as
 * assets and then the scenes, both needed before Load can be used.
 */
using KTFerro.GameEvents.Scripts.Events;
using MintFloor.Scenes;
using MintFloor.Scenes.Samples;
using MintFloor.Scenes.Screens;
using Platform.Assets;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Framework.GameEvents;

public sealed class GameEventsSampleTests : IDisposable
{
    private const float Step = 0.1f;
    private readonly GameHostFixture _fixture = new(Step);

    public GameEventsSampleTests()
    {
        GameEventsSampleScene.RegisterChannels(_fixture.Host.World.Assets);
        SceneCatalog.RegisterAll(_fixture.Host.Scenes);
    }

    public void Dispose() => _fixture.Dispose();

    private void Load(string scene)
    {
        Assert.True(_fixture.Host.LoadScene(scene));
        _fixture.Host.Step(Step);
    }

    /// <summary>
    /// Down and up each get their own frame, so that pressing the same key twice counts as two
    /// presses; the label is read after both.
    /// </summary>
    private string Press(KeyCode key)
    {
        _fixture.Host.KeyDown(key);
        _fixture.Host.Step(Step);
        _fixture.Host.KeyUp(key);
        _fixture.Host.Step(Step);
        return GameObject.Find("TestText")!.GetComponent<Label>()!.text;
    }

    [Fact]
    public void Keys_raise_the_channels_and_the_label_shows_what_arrives()
    {
        Load(GameEventsSampleScene.Name);

        Assert.Equal("1", Press(KeyCode.Space));
        Assert.Equal("2", Press(KeyCode.Space));
        Assert.Equal(GameEventsSampleScene.EValue.ToString(System.Globalization.CultureInfo.InvariantCulture), Press(KeyCode.E));
        Assert.Equal("SampleCanvas", Press(KeyCode.T));
        // The count goes on from 2, so the other two channels have not disturbed it.
        Assert.Equal("3", Press(KeyCode.Space));
    }

    [Fact]
    public void The_channels_outlive_the_scene_and_hold_no_listener_of_a_scene_that_is_gone()
    {
        var space = Resources.Load<VoidEvent>(GameEventsSampleScene.SpaceChannel)!;
        Load(GameEventsSampleScene.Name);
        Assert.Equal(1, space.ListenerCount);

        Load(LoadingScene.Name);
        Assert.Equal(0, space.ListenerCount);

        Load(GameEventsSampleScene.Name);
        Assert.Same(space, Resources.Load<VoidEvent>(GameEventsSampleScene.SpaceChannel));
        // The channel is the same object as before, yet the count starts at 1 again because it
        // belongs to the reloaded scene.
        Assert.Equal("1", Press(KeyCode.Space));
    }
}
