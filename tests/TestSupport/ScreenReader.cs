using System.Numerics;
using Platform.Cameras;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;

namespace MintFloor.TestSupport;

/// <summary>
/// Reads a headless host's screen as a player reads it: the labels that show, the buttons they sit
/// on and where those are on the screen, in pixels from the bottom-left corner. Nothing here acts on
/// the game; what the player then does goes through <see cref="PointerGestures"/>.
/// </summary>
public static class ScreenReader
{
    /// <summary>A rectangle of the screen, in pixels from the bottom-left corner.</summary>
    public readonly record struct ScreenRect(Vector2 Min, Vector2 Max)
    {
        public Vector2 Centre => (Min + Max) * 0.5f;

        public Vector2 Size => Max - Min;

        public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
    }

    /// <summary>Whether <paramref name="ui"/> is drawn flat on the screen, over the world, rather than standing in it on a world canvas.</summary>
    public static bool IsOnScreenCanvas(Component ui) =>
        ui.gameObject.GetComponentInParent<Canvas>() is not { rootCanvas.renderMode: RenderMode.WorldSpace };

    /// <summary>The rectangle a UI object covers on the screen: a screen canvas's own pixels, a world canvas's seen through the camera.</summary>
    public static ScreenRect RectOf(Component ui, Camera? camera = null)
    {
        var corners = new Vector3[4];
        RectTransform.For(ui.gameObject).GetWorldCorners(corners);
        var seen = IsOnScreenCanvas(ui)
            ? corners.Select(c => new Vector2(c.X, c.Y)).ToArray()
            : corners.Select(c => PointerGestures.ScreenPointOf(c, camera ?? ui.gameObject.GetComponentInParent<Canvas>()!.rootCanvas.worldCamera)).ToArray();
        return new ScreenRect(
            new Vector2(seen.Min(c => c.X), seen.Min(c => c.Y)),
            new Vector2(seen.Max(c => c.X), seen.Max(c => c.Y)));
    }

    /// <summary>
    /// Whether a player could see <paramref name="ui"/>: it is active and enabled, not see-through,
    /// on a switched-on canvas with no faded group over it, and at least partly inside the window.
    /// </summary>
    public static bool IsShown(GameHost host, Component ui)
    {
        if (!ui.gameObject.activeInHierarchy || ui is Behaviour { enabled: false } || ui is Graphic { color.a: <= 0f })
            return false;
        for (var t = ui.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { enabled: false })
                return false;
            if (t.gameObject.GetComponent<CanvasGroup>() is { alpha: <= 0f })
                return false;
        }
        var rect = RectOf(ui);
        return rect.Max.X > 0f && rect.Max.Y > 0f && rect.Min.X < host.World.ScreenWidth && rect.Min.Y < host.World.ScreenHeight;
    }

    /// <summary>Every label the screen shows.</summary>
    public static IEnumerable<Label> ShownLabels(GameHost host) => host.World.FindObjectsOfType<Label>().Where(l => IsShown(host, l));

    /// <summary>Every label that shows <paramref name="text"/> (whole, ignoring case and the spaces round it).</summary>
    public static IEnumerable<Label> ShownLabels(GameHost host, string text) =>
        ShownLabels(host).Where(l => string.Equals(l.text.Trim(), text.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Every shown button, topmost last as the screen draws them.</summary>
    public static IEnumerable<Button> ShownButtons(GameHost host) => host.World.FindObjectsOfType<Button>().Where(b => IsShown(host, b));

    /// <summary>The one label that shows <paramref name="text"/>, or none; throws when the screen shows it twice, as a player could not tell which is meant.</summary>
    public static Label? FindLabel(GameHost host, string text)
    {
        var found = ShownLabels(host, text).Take(2).ToList();
        return found.Count switch
        {
            0 => null,
            1 => found[0],
            _ => throw new InvalidOperationException($"The screen shows \"{text}\" more than once ({string.Join(", ", found.Select(l => l.name))})."),
        };
    }

    /// <summary>The button a shown label with <paramref name="text"/> sits on (the label's own object or one above it), or none.</summary>
    public static Button? FindButton(GameHost host, string text) =>
        ShownLabels(host, text).Select(l => l.gameObject.GetComponentInParent<Button>()).FirstOrDefault(b => b is not null && IsShown(host, b));

    /// <summary>The one shown image drawing the picture named <paramref name="picture"/> (a finger, an icon), or none.</summary>
    public static Image? FindPicture(GameHost host, string picture) =>
        host.World.FindObjectsOfType<Image>().SingleOrDefault(i => i.sprite?.name == picture && IsShown(host, i));

    /// <summary>Where the point an object is placed by (its pivot: a finger's tip) shows on the screen.</summary>
    public static Vector2 PlacePointOf(Component ui)
    {
        var at = ui.transform.position;
        return IsOnScreenCanvas(ui) ? new Vector2(at.X, at.Y) : PointerGestures.ScreenPointOf(at);
    }

    /// <summary>Where the middle of <paramref name="ui"/> shows on the screen.</summary>
    public static Vector2 CentreOf(Component ui) => RectOf(ui).Centre;

    /// <summary>Taps the middle of what the screen shows with <paramref name="text"/> on it, as a finger would; false when nothing shows it.</summary>
    public static bool TapText(this GameHost host, string text)
    {
        Component? target = FindButton(host, text) ?? (Component?)FindLabel(host, text);
        if (target is null)
            return false;
        var at = CentreOf(target);
        host.Tap(at.X, at.Y);
        return true;
    }
}
