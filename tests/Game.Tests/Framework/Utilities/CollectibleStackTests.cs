/*
 * Drives a CollectibleStackHandler through a stepped host and checks how its list of stacked
 * objects grows, follows its anchor, shrinks and animates. The constructor builds an anchor, a
 * handler and a prefab whose factory makes a coin with a separate child model. Tests then add
 * objects, run time forward in frames of 0.02 s and inspect stackList and the transforms. _updates
 * counts the handler's change events, and a test may reset it to count from a chosen point.
 */
using System.Numerics;
using Platform.Objects;

namespace Game.Tests.Framework.Utilities;

public sealed class CollectibleStackTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly GameHostFixture _fixture = new(Step);
    private readonly CollectibleStackHandler _stack;
    private readonly Transform _anchor;
    private int _updates;

    public CollectibleStackTests()
    {
        _anchor = new GameObject("Anchor").transform;
        _anchor.position = new Vector3(1f, 0f, 0f);
        var go = new GameObject("Stack");
        // The object stays inactive until the anchor, direction and prefab are set, so the handler
        // becomes active with all of them in place.
        go.SetActive(false);
        _stack = go.AddComponent<CollectibleStackHandler>();
        _stack.initTransform = _anchor;
        _stack.CollectWay = CollectWay.forward;
        _stack.stackObject = new Prefab("Coin", () =>
        {
            var coin = new GameObject("Coin");
            var model = new GameObject("Model");
            model.transform.SetParent(coin.transform, false);
            // The wave is read from this child's scale, apart from the coin's own transform, which
            // carries the position in the stack.
            coin.AddComponent<StackObject>().modelHolder = model.transform;
            return coin;
        });
        go.SetActive(true);
        _stack.OnStackListUpdated += () => _updates++;
    }

    public void Dispose() => _fixture.Dispose();

    private void Run(float seconds) => _fixture.Host.RunFor(seconds, Step);

    /// <summary>
    /// The first object arrives within the call itself, the second after 0.08 s and the third after
    /// 0.16 s. The checks at 0.06, 0.1 and 0.2 s fall between those moments, and the last stretch
    /// runs with the time scale at zero to show that the spacing uses real time.
    /// </summary>
    [Fact]
    public void Objects_arrive_one_every_eighty_milliseconds_of_real_time_numbered_from_the_bottom()
    {
        _stack.AddCollectableAsync(3);
        Assert.Single(_stack.stackList);

        Run(0.06f);
        Assert.Single(_stack.stackList);
        Run(0.04f);
        Assert.Equal(2, _stack.stackList.Count);
        Platform.Timing.Time.timeScale = 0f;
        Run(0.1f);

        Assert.Equal(3, _stack.stackList.Count);
        Assert.Equal([0, 1, 2], _stack.stackList.Select(s => s.stackIndex));
        Assert.Equal(3, _updates);
    }

    [Fact]
    public void The_stack_trails_its_anchor_a_step_apart_along_the_collect_way()
    {
        _stack.AddCollectableAsync(3);
        Run(0.3f);
        // The anchor moves after the stack is complete, and 3 s are left for the objects to catch
        // up. Forward means along z with a spacing of 1.2, so the third one settles at (-2, 1,
        // 2.4).
        _anchor.position = new Vector3(-2f, 1f, 0f);
        Run(3f);

        for (var i = 0; i < 3; i++)
        {
            var expected = _anchor.position + Vector3.UnitZ * (1.2f * i);
            Assert.True(Vector3.Distance(expected, _stack.stackList[i].transform.position) < 1e-3f, $"element {i} at {_stack.stackList[i].transform.position}");
        }
        Assert.Equal(_stack.stackList[2].transform.position, _stack.LastCollectablePos);
    }

    /// <summary>
    /// Two of the ten have arrived after 0.1 s. The second call drops the remaining eight and adds
    /// its own one, giving three.
    /// </summary>
    [Fact]
    public void A_new_add_stops_the_one_still_running()
    {
        _stack.AddCollectableAsync(10);
        Run(0.1f);
        _stack.AddCollectableAsync(1);
        Run(1f);

        Assert.Equal(3, _stack.stackList.Count);
    }

    [Fact]
    public void Removing_the_top_destroys_it_and_removing_from_lower_down_leaves_the_objects_in_the_scene()
    {
        _stack.AddCollectableAsync(4);
        Run(0.3f);
        var items = _stack.stackList.ToList();
        _updates = 0;

        // Index 3 is the top of four and is destroyed. Index 7 lies outside the list and must not
        // throw or remove anything. Index 1 then takes out that object and the one above it,
        // without destroying either.
        _stack.RemoveAtFromGivenIndexOfList(3);
        _stack.RemoveAtFromGivenIndexOfList(7);
        _stack.RemoveAtFromGivenIndexOfList(1);
        _fixture.Host.Step(Step);

        Assert.Equal([items[0]], _stack.stackList);
        Assert.True(items[3].IsDestroyed);
        Assert.False(items[1].IsDestroyed);
        Assert.False(items[2].IsDestroyed);
        Assert.Equal(3, _updates);

        _stack.RemoveAtGivenIndexOfList(0);
        _fixture.Host.Step(Step);
        Assert.Empty(_stack.stackList);
        Assert.True(items[0].IsDestroyed);
        // With nothing stacked, the last position falls back to the anchor's.
        Assert.Equal(_anchor.position, _stack.LastCollectablePos);
    }

    [Fact]
    public void The_wave_swells_each_model_from_the_top_down_and_settles_back()
    {
        _stack.isMexicanWaveOn = true;
        _stack.AddCollectableAsync(3);
        Run(0.2f);
        var models = _stack.stackList.Select(s => s.Model).ToList();
        var peaks = new float[3];
        var swellFrames = new int[3];

        for (var frame = 1; frame <= 60; frame++)
        {
            _fixture.Host.Step(Step);
            for (var i = 0; i < 3; i++)
            {
                peaks[i] = MathF.Max(peaks[i], models[i].localScale.X);
                // Zero marks a model that has not swollen yet, which is why the frames are counted
                // from 1.
                if (swellFrames[i] == 0 && models[i].localScale.X > 1.4f)
                    swellFrames[i] = frame;
            }
        }

        // Scales are sampled once per frame, so the exact peak can fall between two samples; the
        // range allows for that below 1.5 but not above it.
        Assert.All(peaks, p => Assert.InRange(p, 1.45f, 1.5f));
        Assert.True(swellFrames[2] < swellFrames[1] && swellFrames[1] < swellFrames[0], string.Join(",", swellFrames));
        Assert.All(models, m => Assert.Equal(Vector3.One, m.localScale));
    }
}
