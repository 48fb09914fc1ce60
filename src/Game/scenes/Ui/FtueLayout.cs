using System.Numerics;

namespace MintFloor.Scenes.Ui;

/// <summary>The tutorial's editor values, in canvas units of the 1080 × 1920 reference.</summary>
internal static class FtueLayout
{
    public static readonly Vector2 FingerSize = new(150f, 200f);

    /// <summary>The tutorial draws above the game's screen and below the tap flashes.</summary>
    public const int SortingOrder = 5;

    public const string DragText = "DRAG TO MERGE";

    /// <summary>The scripted hand's pace, canvas units per second.</summary>
    public const float HandSpeed = 300f;

    public const string SpeedUpText = "TAP FAST TO PRINT FASTER!";

    /// <summary>Where the tapping hint sits: centred, in the open space between the cutter and the back row.</summary>
    public static readonly Vector2 SpeedUpAnchor = new(0.5f, 0.68f);
    public static readonly Vector2 SpeedUpBox = new(1000f, 110f);
}
