/*
 * These tests pin down which component the singleton accessor returns as copies are added,
 * destroyed or left behind in another host. Probe is a bare singleton, so nothing but the lookup
 * is exercised, and KeptInstance is held to the same answers.
 */
using Platform.Objects;

namespace Game.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    private readonly GameHostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private sealed class Probe : Singleton<Probe>;

    [Fact]
    public void Instance_is_never_created_and_keeps_the_first_copy_while_it_lives()
    {
        Assert.Null(Singleton<Probe>.Instance);

        var first = new GameObject("A").AddComponent<Probe>();
        var second = new GameObject("B").AddComponent<Probe>();
        Assert.Same(first, Singleton<Probe>.Instance);

        EngineObject.Destroy(first.gameObject);
        // The destruction gets one frame here, after which the surviving second copy takes over.
        _fixture.Host.Step(0.1f);
        Assert.Same(second, Singleton<Probe>.Instance);
    }

    [Fact]
    public void A_kept_instance_answers_what_the_accessor_answers_and_moves_on_when_its_copy_goes()
    {
        var kept = new KeptInstance<Probe>();
        // An empty answer must not be remembered: the copy added next has to be found.
        Assert.Null(kept.Instance);

        var first = new GameObject("A").AddComponent<Probe>();
        Assert.Same(first, kept.Instance);
        var second = new GameObject("B").AddComponent<Probe>();
        Assert.Same(first, kept.Instance);

        EngineObject.Destroy(first.gameObject);
        // No frame is run here, so a kept reference must be given up as soon as its object is
        // destroyed.
        Assert.Same(second, kept.Instance);
        Assert.Same(Singleton<Probe>.Instance, kept.Instance);
    }

    [Fact]
    public void A_copy_from_another_host_is_not_handed_out()
    {
        _ = new GameObject("A").AddComponent<Probe>();
        Assert.NotNull(Singleton<Probe>.Instance);

        // The first host and its copy still exist, but the accessor now answers for the newer
        // host, which has none.
        using var other = new GameHostFixture();
        Assert.Null(Singleton<Probe>.Instance);
    }
}
