using System.Numerics;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>
/// The editor values of the rails behind the cutter, their lids, the pipe and the push button:
/// places (world units, z measured from the cutting line), sizes, counts and colours.
/// </summary>
internal static class RailLayout
{
    /// <summary>How far the cutter's blade drops on a cut.</summary>
    public const float BladeDrop = 0.2f;

    /// <summary>Capacity of every rail in whole bales.</summary>
    public const int StackLimit = 8;

    /// <summary>The deck the rails stand on, raised behind the cutter so the stacks show above the strips.</summary>
    public const float DeckHeight = 0.7f;

    /// <summary>The deck starts a little behind the cutting line: a bill is cut up to one strip step past it.</summary>
    public const float DeckGap = 0.3f;

    /// <summary>Where a rail's gate stands and where its stack of bale layers rests, behind the cutting line.</summary>
    public const float GateDistance = 0.45f;
    public const float StackDistance = 1.35f;

    public const float GateHeight = 0.1f;

    /// <summary>The rail's bed, from just behind the cutter to behind its stack.</summary>
    public static readonly Vector3 BedSize = new(1.1f, 0.06f, 1.5f);

    /// <summary>A full-height bale layer is 1.2 × this brick: one bill thick, a bale's worth making a bale 0.1 tall.</summary>
    public static readonly Vector3 BrickSize = new(0.75f, 1f / 12f, 0.5f);

    /// <summary>The lid's hinge behind the stack and above a full one, and the board that swings over it.</summary>
    public static readonly Vector3 HingePosition = new(0f, StackLimit * 0.1f + 0.08f, 0.75f);
    public static readonly Vector3 LidSize = new(1.08f, 0.82f, 0.04f);

    public static readonly Vector3 MultiplierLabelPosition = new(0f, HingePosition.Y + 0.95f, 1.05f);
    public static readonly Vector2 MultiplierLabelSize = new(0.9f, 0.5f);
    public const float MultiplierFontSize = 40f;

    public static readonly Vector3 AlertPosition = new(0f, HingePosition.Y + 0.35f, 0f);
    public static readonly Vector2 AlertSize = new(0.9f, 0.36f);
    public const float AlertFontSize = 26f;

    public static readonly Vector3 PackagerLabelPosition = new(0f, 0.5f, GateDistance - 0.05f);
    public static readonly Vector2 PackagerLabelSize = new(0.9f, 0.34f);
    public const float PackagerFontSize = 28f;

    /// <summary>The rail's fill bar, under the packager label.</summary>
    public static readonly Vector3 FillBarPosition = new(0f, 0.3f, GateDistance - 0.05f);
    public static readonly Vector2 FillBarSize = new(0.8f, 0.08f);

    /// <summary>The pipe's mouth above the rails, where cashed-out layers fly, and its segments running back from it.</summary>
    public static readonly Vector3 PipeStart = new(1.2f, DeckHeight + 2.2f, StackDistance + 0.5f);
    public const int PipeSegments = 18;
    public static readonly Vector3 PipeStep = new(0.09f, 0.05f, 0.06f);
    public static readonly Vector3 SegmentSize = new(0.26f, 0.17f, 0.26f);

    /// <summary>Seconds of one pump (a bulge phase is a tenth) and how much a bulge swells the pipe.</summary>
    public const float PumpDuration = 1f;
    public const float PumpScale = 1.6f;

    /// <summary>The push button at the back left, its moving top, and its label of the player's money.</summary>
    public static readonly Vector3 ButtonPosition = new(-2.1f, DeckHeight + 1.9f, StackDistance + 1.1f);
    public static readonly Vector3 ButtonBaseSize = new(0.62f, 0.28f, 0.62f);

    /// <summary>The column that carries the push button up from the deck.</summary>
    public static readonly Vector2 ButtonColumnSize = new(0.3f, ButtonPosition.Y - DeckHeight);
    public static readonly Vector3 ButtonTopSize = new(0.46f, 0.14f, 0.46f);
    public static readonly Vector2 ButtonLabelSize = new(1.3f, 0.42f);
    public const float ButtonFontSize = 30f;

    public static readonly Color Bed = Color.FromBytes(70, 80, 100);
    public static readonly Color Gate = Color.FromBytes(150, 160, 172);
    public static readonly Color Lid = Color.FromBytes(196, 164, 92);
    public static readonly Color Pipe = Color.FromBytes(112, 124, 140);
    public static readonly Color ButtonBase = Color.FromBytes(60, 64, 74);
    public static readonly Color ButtonTop = Color.FromBytes(229, 57, 53);
    public static readonly Color FillTrack = Color.FromBytes(16, 20, 28, 200);
    public static readonly Color FillStart = Color.FromBytes(96, 214, 120);
    public static readonly Color FillEnd = Color.FromBytes(255, 196, 60);
    public static readonly Color MultiplierText = Color.FromBytes(255, 214, 80);
}
