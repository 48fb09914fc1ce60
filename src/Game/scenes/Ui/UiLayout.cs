using System.Numerics;
using Platform.Rendering;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The screen's editor values, in canvas units of the 1080 × 1920 reference: the top bar, the
/// settings card, the full-screen overlays, their colours and the three text sizes.
/// </summary>
internal static class UiLayout
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public const float TitleSize = 84f;
    public const float LabelSize = 56f;
    public const float SmallSize = 40f;

    /// <summary>Outline of white text on coloured fields, as a share of the text size.</summary>
    public const float OutlineShare = 0.06f;

    /// <summary>The gap kept from the window's edges.</summary>
    public const float EdgeGap = 36f;

    /// <summary>The top bar, left to right: the money pill, the level pill with its fill bar under it, the settings button.</summary>
    public static readonly Vector2 MoneyPillSize = new(460f, 110f);
    public static readonly Vector2 LevelPillSize = new(280f, 110f);
    public static float LevelPillRight => EdgeGap + SettingsButtonSize.X + 28f;
    public static readonly Vector2 MoneyIconSize = new(120f, 72f);
    public static readonly Vector2 LevelFillSize = new(240f, 22f);
    public static readonly Vector2 SettingsButtonSize = new(116f, 116f);

    public static readonly Vector2 SettingsCardSize = new(820f, 600f);
    public const float CardRadius = 56f;
    public static readonly Vector2 RowSize = new(700f, 150f);
    public static readonly Vector2 SwitchSize = new(200f, 96f);
    public const float KnobSize = 80f;
    public const float KnobTravel = 52f;
    public static readonly Vector2 CloseButtonSize = new(110f, 110f);
    public static readonly Vector2 WideButtonSize = new(560f, 150f);

    /// <summary>The cash-out button: its distance from the top edge and its size.</summary>
    public const float CashOutTop = 190f;
    public static readonly Vector2 CashOutSize = new(380f, 130f);

    /// <summary>Money icons thrown by a credit start scattered round this point of the screen (from its centre).</summary>
    public static readonly Vector2 IconGroupCentre = new(0f, 120f);
    public const int IconGroupCount = 8;
    public const float IconGroupSpread = 160f;

    public const float MoneyAnimationDuration = 1.5f;

    /// <summary>The upgrade cards side by side at the bottom: each card, the gap between them, the icon and the price pill on each.</summary>
    public static readonly Vector2 UpgradeCardSize = new(480f, 300f);
    public const float UpgradeCardGap = 36f;
    public static readonly Vector2 UpgradeIconSize = new(120f, 120f);
    public static readonly Vector2 PricePillSize = new(400f, 96f);

    /// <summary>The tap flash: its side, its length in seconds, and its colour.</summary>
    public const float TapFlashSize = 300f;
    public const float TapFlashSeconds = 0.45f;
    public static readonly Platform.Rendering.Color32 TapFlashColor = new(240, 148, 87, 255);

    public static readonly Color Ink = Color.FromBytes(252, 252, 248);
    public static readonly Color Outline = Color.FromBytes(25, 30, 38);
    public static readonly Color Bar = Color.FromBytes(22, 28, 38, 170);
    public static readonly Color Card = Color.FromBytes(40, 47, 60);
    public static readonly Color Dim = new(0.04f, 0.05f, 0.08f, 0.72f);
    public static readonly Color Row = Color.FromBytes(54, 62, 78);
    public static readonly Color SwitchOff = Color.FromBytes(96, 104, 118);
    public static readonly Color SwitchOn = Color.FromBytes(76, 186, 110);
    public static readonly Color Knob = Color.FromBytes(240, 242, 244);
    public static readonly Color Close = Color.FromBytes(229, 86, 77);
    public static readonly Color Settings = Color.FromBytes(66, 148, 226);
    public static readonly Color Continue = Color.FromBytes(76, 186, 110);
    public static readonly Color Retry = Color.FromBytes(236, 140, 50);
    public static readonly Color CashOut = Color.FromBytes(60, 170, 96);
    public static readonly Color BillGreen = Color.FromBytes(110, 196, 104);
    public static readonly Color FillTrack = Color.FromBytes(16, 20, 28, 200);
    public static readonly Color FillStart = Color.FromBytes(255, 196, 60);
    public static readonly Color FillEnd = Color.FromBytes(96, 214, 120);
    public static readonly Color UpgradeCard = Color.FromBytes(40, 47, 60, 235);
    public static readonly Color PricePill = Color.FromBytes(76, 186, 110);
    public static readonly Color SpeedIcon = Color.FromBytes(255, 196, 60);
    public static readonly Color CardDisabled = Color.FromBytes(96, 100, 108, 170);
    public static readonly Color MaxMark = Color.FromBytes(255, 214, 90);

    /// <summary>How the tap-to-start hint breathes: the scale it swells to and the seconds of one swell.</summary>
    public const float HintPulseScale = 1.08f;
    public const float HintPulseSeconds = 0.7f;
}
