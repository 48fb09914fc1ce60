/*
 * Checks the lookup of data assets by name: Register puts an object into the world's assets and
 * the static Resources.Load finds it there. A failed load returns null and logs one error instead
 * of throwing.
 */
using Platform.Assets;
using Platform.Logging;

namespace Platform.Tests.Assets;

public class ResourcesTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private sealed class GameSettings
    {
        public int Value { get; init; }
    }

    [Fact]
    public void A_registered_asset_loads_by_name_and_a_later_registration_replaces_it()
    {
        var first = new GameSettings { Value = 1 };
        var second = new GameSettings { Value = 2 };
        _fixture.Host.World.Assets.Register("GameSettings", first);
        Assert.Same(first, Resources.Load<GameSettings>("GameSettings"));

        _fixture.Host.World.Assets.Register("GameSettings", second);
        Assert.Same(second, Resources.Load<GameSettings>("GameSettings"));
        // Asking for a base type works too, as the stored object only has to be assignable to it.
        Assert.Same(second, Resources.Load<object>("GameSettings"));
    }

    [Theory]
    [InlineData("TolvaSettings", "No data asset named 'TolvaSettings'")]
    [InlineData("GameConfigs", "is a String, not a GameSettings")]
    public void An_unknown_name_or_another_type_gives_null_and_an_error(string name, string expected)
    {
        // Registered in both cases: the first name still finds nothing, while the second finds a
        // string where a GameSettings is wanted.
        _fixture.Host.World.Assets.Register("GameConfigs", "a text asset");

        Assert.Null(Resources.Load<GameSettings>(name));
        Assert.Contains(expected, Assert.Single(_fixture.Log.Of(LogType.Error)));
    }
}
