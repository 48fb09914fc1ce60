using System.Numerics;

namespace MintFloor.Scenes.Ui;

/// <summary>The tutorial's editor values, in canvas units of the 1080 × 1920 reference.</summary>
internal static class FtueLayout
{
    public static readonly Vector2 FingerSize = new(150f, 200f);

    /// <summary>
    /// The finger is placed by a point 70 units below its tip: placed 70 below the cash-out button's
    /// middle it touches that middle, and placed on a card, a printer or the tap pad it touches just
    /// above their middles, with the hand clear of what it points at.
    /// </summary>
    public static readonly Vector2 FingerPivot = UiTextures.FingerTip - new Vector2(0f, 70f / FingerSize.Y);

    /// <summary>The tutorial draws above the game's screen and below the tap flashes.</summary>
    public const int SortingOrder = 5;

    public const string DragText = "DRAG TO MERGE";

    /// <summary>The scripted hand's pace, canvas units per second.</summary>
    public const float HandSpeed = 300f;

    public const string SpeedUpText = "TAP FAST TO PRINT FASTER!";

    /// <summary>Where the tapping hint sits: centred, over the back rows, below the rails' income rate.</summary>
    public static readonly Vector2 SpeedUpAnchor = new(0.5f, 0.56f);
    public static readonly Vector2 SpeedUpBox = new(1000f, 110f);
}
