/*
 * These tests check how an integer event channel delivers a raise to its listeners and how
 * listeners join and leave it. Listeners are real components on game objects, so enabling,
 * deactivating and destroying them drives their registration. Each response appends a name and
 * value to one shared list, and the order of that list is what the tests compare.
 */
using KTFerro.GameEvents.Scripts.Events;
using KTFerro.GameEvents.Scripts.Listeners;
using KTFerro.GameEvents.Scripts.Listeners.Interface;
using Platform.Logging;
using Platform.Objects;

namespace Game.Tests.Framework.GameEvents;

public sealed class GameEventChannelTests : IDisposable
{
    private readonly GameHostFixture _fixture = new();
    private readonly IntEvent _channel = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The channel is assigned after the component has been added, so setting GameEvent has to
    /// register an already enabled listener. A null channel leaves it unattached.
    /// </summary>
    private IntListener Listener(string name, IntEvent? channel)
    {
        var listener = new GameObject(name).AddComponent<IntListener>();
        listener.GameEvent = channel;
        listener.OnEventResponse.AddListener(value => _heard.Add($"{name}:{value}"));
        return listener;
    }

    [Fact]
    public void Listeners_hear_a_raise_the_one_registered_last_first()
    {
        Listener("A", _channel);
        Listener("B", _channel);
        Listener("C", _channel);

        _channel.Raise(5);

        Assert.Equal(["C:5", "B:5", "A:5"], _heard);
    }

    [Fact]
    public void A_disabled_or_destroyed_listener_hears_nothing_and_an_enabled_one_again()
    {
        var a = Listener("A", _channel);
        var b = Listener("B", _channel);

        a.enabled = false;
        _channel.Raise(1);
        a.enabled = true;
        b.gameObject.SetActive(false);
        _channel.Raise(2);
        EngineObject.Destroy(a.gameObject);
        // The step lets the destruction run its course before the last raise; by then b is
        // inactive too, and the channel must be empty.
        _fixture.Host.Step(0.1f);
        _channel.Raise(3);

        Assert.Equal(["B:1", "A:2"], _heard);
        Assert.Equal(0, _channel.ListenerCount);
    }

    [Fact]
    public void No_listener_is_held_twice()
    {
        var a = Listener("A", _channel);
        // Three ways to register again: directly, by assigning the same channel, and by switching
        // off and on. None may add a second entry.
        _channel.RegisterListener(a);
        a.GameEvent = _channel;
        a.enabled = false;
        a.enabled = true;

        _channel.Raise(7);

        Assert.Equal(1, _channel.ListenerCount);
        Assert.Equal(["A:7"], _heard);
    }

    [Fact]
    public void A_listener_without_a_channel_does_nothing_until_it_is_given_one()
    {
        var a = Listener("A", null);
        a.enabled = false;
        a.enabled = true;
        _channel.Raise(1);

        a.GameEvent = _channel;
        _channel.Raise(2);
        var other = new IntEvent();
        // Moving to another channel must also leave the old one, so the 3 goes unheard and only
        // the 4 arrives.
        a.GameEvent = other;
        _channel.Raise(3);
        other.Raise(4);

        Assert.Equal(["A:2", "A:4"], _heard);
        Assert.Equal(0, _channel.ListenerCount);
        Assert.Empty(_fixture.LogsOf(LogType.Error).Concat(_fixture.LogsOf(LogType.Exception)));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear_the_raise()
    {
        Listener("A", _channel);
        _channel.RegisterListener(new Throwing());
        var b = Listener("B", _channel);
        // This response throws after B's recording one has run, so B is still heard. Together with
        // the throwing listener it makes two logged exceptions.
        b.OnEventResponse.AddListener(_ => throw new InvalidOperationException("response broke"));
        Listener("C", _channel);

        _channel.Raise(9);

        Assert.Equal(["C:9", "B:9", "A:9"], _heard);
        Assert.Equal(2, _fixture.LogsOf(LogType.Exception).Count());
    }

    [Fact]
    public void A_response_that_disables_listeners_during_a_raise_skips_only_those()
    {
        var a = Listener("A", _channel);
        var b = Listener("B", _channel);
        var c = Listener("C", _channel);
        // C is called first and takes itself and B out while the raise is under way. B has not
        // been reached yet and is skipped, but A must still be called.
        c.OnEventResponse.AddListener(_ =>
        {
            c.enabled = false;
            b.enabled = false;
        });

        _channel.Raise(1);

        Assert.Equal(["C:1", "A:1"], _heard);
        Assert.Equal(1, _channel.ListenerCount);
        Assert.True(a.enabled);
    }

    private sealed class Throwing : IGameEventListener<int>
    {
        public void OnEventRaised(int item) => throw new InvalidOperationException("listener broke");
    }
}
