using System.Globalization;
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace VantaAdsSDK;

/// <summary>
/// What a tester sees instead of an ad: a plain dark card over the whole window that says it is a test
/// placement and counts down in real seconds (the game's time may be frozen under it), then ends the
/// placement. It blocks the pointer from everything behind it while it is up.
/// </summary>
public sealed class AdTestOverlay : Behaviour
{
    /// <summary>Above every canvas of the game, the banner's included.</summary>
    public const int SortingOrder = 5000;

    private static readonly Color CardColor = new(0.07f, 0.08f, 0.11f, 0.97f);
    private static readonly Color Ink = new(0.94f, 0.95f, 0.93f, 1f);
    private static readonly Color Faint = new(0.62f, 0.66f, 0.72f, 1f);

    private GameObject _canvas = null!;
    private Label _kind = null!;
    private Label _countdown = null!;
    private Action? _onEnded;
    private float _remaining;
    private int _shownSeconds = -1;

    public bool IsShowing { get; private set; }

    /// <summary>The placement on screen, or empty.</summary>
    public string Placement { get; private set; } = "";

    public AdFormat Format { get; private set; }

    public static string Describe(AdFormat format) => format == AdFormat.RewardedVideo ? "rewarded video" : "interstitial";

    protected override void Awake()
    {
        _canvas = new GameObject("AdTestCanvas");
        _canvas.transform.SetParent(transform, false);
        _canvas.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var scaler = _canvas.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;

        var card = Stretched(_canvas, "Card").AddComponent<Image>();
        card.color = CardColor;
        Text("Title", "TEST PLACEMENT", 96f, 260f, Ink);
        _kind = Text("Kind", "", 56f, 110f, Ink);
        Text("Note", "No ad is shown here: this screen stands in for one while the game is tested.", 40f, -60f, Faint);
        _countdown = Text("Countdown", "", 56f, -260f, Ink);
        _canvas.SetActive(false);
    }

    /// <summary>Puts the card up for <paramref name="seconds"/> real seconds; <paramref name="onEnded"/> runs when it comes down.</summary>
    public void Show(AdFormat format, string placement, float seconds, Action? onEnded)
    {
        Format = format;
        Placement = placement;
        _onEnded = onEnded;
        _remaining = seconds;
        _shownSeconds = -1;
        _kind.text = (format == AdFormat.RewardedVideo ? "Rewarded video" : "Interstitial") + (placement.Length > 0 ? " · " + placement : "");
        UpdateCountdown();
        IsShowing = true;
        _canvas.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsShowing)
            return;
        _remaining -= Time.unscaledDeltaTime;
        if (_remaining > 0f)
        {
            UpdateCountdown();
            return;
        }
        IsShowing = false;
        Placement = "";
        _canvas.SetActive(false);
        var ended = _onEnded;
        _onEnded = null;
        ended?.Invoke();
    }

    private void UpdateCountdown()
    {
        var seconds = (int)MathF.Ceiling(Math.Max(_remaining, 0f));
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _countdown.text = "Closes in " + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private static GameObject Stretched(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rect = RectTransform.For(go);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        return go;
    }

    private Label Text(string name, string text, float size, float y, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(_canvas.transform, false);
        var rect = RectTransform.For(go);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = new Vector2(0f, y);
        rect.sizeDelta = new Vector2(900f, 150f);
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.bold = true;
        label.alignment = TextAlignment.Center;
        label.color = color;
        return label;
    }
}
