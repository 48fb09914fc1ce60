using System.Numerics;
using KT.Ferro.UI;
using KT.Ferro.UI.Currency;
using KT.Ferro.UI.InGame;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Ui;

/// <summary>The game scene's screen in a headless window of a chosen size, pressed where a player would press.</summary>
public sealed class GameScreen : IDisposable
{
    public const float Step = 0.1f;

    private readonly FloorScene _scene;

    public GameScreen(Action? seed = null, int width = 540, int height = 960)
    {
        _scene = new FloorScene(seed, Step);
        Host.Resize(width, height);
        Host.Step(Step);
    }

    public Platform.Hosting.GameHost Host => _scene.Host;

    public GameHostFixture Fixture => _scene.Fixture;

    public UIManager Manager => Singleton<UIManager>.Instance!;

    public InGameUI InGame => Manager.InGameUI!;

    public CurrencyUI Currency => Manager.CurrencyUI!;

    public SettingsUI Settings => Manager.SettingsUI!;

    /// <summary>The on-screen rectangle of a UI object, in window pixels (origin bottom-left).</summary>
    public static (Vector2 Min, Vector2 Max) ScreenRect(Component ui)
    {
        var corners = new Vector3[4];
        RectTransform.For(ui.gameObject).GetWorldCorners(corners);
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        return (min, max);
    }

    /// <summary>Presses and releases the pointer in the middle of <paramref name="ui"/>'s rectangle, a frame each.</summary>
    public void Tap(Component ui)
    {
        var (min, max) = ScreenRect(ui);
        var centre = (min + max) * 0.5f;
        Host.PointerDown(centre.X, centre.Y);
        Host.Step(Step);
        Host.PointerUp(centre.X, centre.Y);
        Host.Step(Step);
    }

    public void Dispose() => _scene.Dispose();
}
