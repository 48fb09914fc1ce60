using System.Numerics;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>The floor's editor values: sizes, spacing and timings of the game scene.</summary>
internal static class FloorLayout
{
    public static readonly Vector2Int GridSize = new(4, 4);

    /// <summary>Column spacing, rise per row towards the front, depth per row.</summary>
    public static readonly Vector3 GridOffset = new(1.3f, 0.55f, 1.5f);

    public const float MoneySize = 0.6f;
    public const float DisplayTimerBase = 0.5f;

    public static readonly Vector3 BillSize = new(0.62f, 0.02f, 0.28f);

    /// <summary>Bills ride level with the top of the roller they leave, so a strip shows from the moment it is printed.</summary>
    public const float BillLift = RollerHeight + RollerRadius;

    /// <summary>The roller's axis above the cell and its radius.</summary>
    public const float RollerHeight = 0.44f;

    public const float RollerRadius = 0.08f;
    public static readonly Vector3 SlotSize = new(1.15f, 0.1f, 1.3f);
    public static readonly Vector3 BodySize = new(0.86f, 0.32f, 0.66f);

    /// <summary>How tall a cell's touch box stands, from the slot's underside.</summary>
    public const float CellColliderHeight = 0.36f;

    /// <summary>The tap ground in front of the front row: how far below the front slots its top lies, how far it reaches under their front lip, and its depth.</summary>
    public const float TapGroundDrop = 0.2f;
    public const float TapGroundTuck = 0.15f;
    public const float TapGroundDepth = 1.7f;

    public static float TapGroundY => RowY(GridSize.y - 1) - TapGroundDrop;

    /// <summary>The tap ground's edge nearest the camera.</summary>
    public static float TapGroundFrontZ => FrontEdgeZ + TapGroundTuck - TapGroundDepth;

    /// <summary>How far past the back row's centre the cutting line lies.</summary>
    public const float CutterDistance = 1.6f;

    /// <summary>Bills each level's pool keeps free at most: the strips of a full floor and the bills its rails hold over.</summary>
    public const int BillPoolHardCap = 320;

    /// <summary>Bale layers each level's pool keeps free at most: every rail full, their replaced layers and a cash-out in flight.</summary>
    public const int BalePoolHardCap = 400;

    public static float RowZ(int row) => GridOffset.Z * (GridSize.y - 1) * 0.5f - GridOffset.Z * row;

    public static float RowY(int row) => GridOffset.Y * row;

    public static float ColumnX(int column) => -GridOffset.X * (GridSize.x - 1) * 0.5f + GridOffset.X * column;

    /// <summary>How far the camera looks down from the horizontal, in degrees; world labels tilt the same way to face it.</summary>
    public const float CameraPitch = 54f;

    public const float CameraFieldOfView = 40f;

    /// <summary>The share of the window's height kept free below the tap ground for the upgrade cards.</summary>
    public const float FramingMarginBottom = 0.2f;

    /// <summary>The share of the window's height kept free at the top for the top bar and the cash-out button under it.</summary>
    public const float FramingMarginTop = 0.17f;

    /// <summary>Depth and height kept in view behind the cutter: the rails with their lids and multiplier labels, and the push button.</summary>
    public static readonly Vector2 Headroom = new(2.6f, 2.9f);

    /// <summary>Half the floor's width to its outer edge: the spinner holders beside the outer columns.</summary>
    public static float HalfWidth => GridOffset.X * GridSize.x * 0.5f + 0.2f;

    public static float FrontEdgeZ => RowZ(GridSize.y - 1) - SlotSize.Z * 0.5f;

    public static float CutterZ => RowZ(0) + CutterDistance;

    /// <summary>A level label's world size; the number fills most of its height.</summary>
    public static readonly Vector2 LevelLabelSize = new(0.9f, 0.42f);

    public const float LevelFontSize = 44f;

    public const float IncomeFontSize = 44f;

    public const float TapHintFontSize = 36f;

    /// <summary>The row's price card, in canvas units (a hundredth of a world unit).</summary>
    public static readonly Vector2 RowButtonSize = new(170f, 70f);

    /// <summary>A rising text's world size and its largest text size; a longer text shrinks to fit the width.</summary>
    public static readonly Vector2 FloatingSize = new(4.2f, 0.8f);

    /// <summary>The income rate stands just in front of the cutter, under the rails behind it.</summary>
    public static Vector3 IncomeLabelPosition => new(0f, 1f, CutterZ - 0.7f);

    public const float FloatingFontSize = 56f;

    /// <summary>The soft ellipse under a printer: its size on the slot and how dark its centre is.</summary>
    public static readonly Vector2 ShadowSize = new(1.2f, 1.02f);

    public const float ShadowDarkness = 0.75f;

    /// <summary>The background gradient, bottom to top.</summary>
    public static readonly Color Background = Color.FromBytes(30, 38, 54);
    public static readonly Color BackgroundTop = Color.FromBytes(74, 96, 128);
    public static readonly Color Base = Color.FromBytes(60, 70, 90);
    public static readonly Color Slot = Color.FromBytes(158, 172, 190);
    public static readonly Color Dash = Color.FromBytes(214, 224, 236, 200);
    public static readonly Color Rubber = Color.FromBytes(52, 54, 62);
    public static readonly Color Steel = Color.FromBytes(150, 160, 172);
    public static readonly Color BillGreen = Color.FromBytes(122, 190, 110);
    public static readonly Color Alert = Color.FromBytes(239, 83, 80);
    public static readonly Color RowButton = Color.FromBytes(38, 50, 70, 230);
    public static readonly Color RowButtonDisabled = Color.FromBytes(120, 124, 132, 150);
    public static readonly Color RowPrice = Color.FromBytes(255, 236, 140);
    public static readonly Color TapPad = Color.FromBytes(74, 86, 110);
    public static readonly Color TapHintText = Color.FromBytes(214, 224, 236, 210);
    public static readonly Color LevelText = Color.FromBytes(252, 252, 248);
    public static readonly Color IncomeText = Color.FromBytes(255, 255, 250);
    public static readonly Color TextOutline = Color.FromBytes(28, 30, 40);
}
