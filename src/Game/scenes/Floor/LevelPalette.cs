using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>One colour per printer level, darker to brighter as levels rise, so a level reads at a glance.</summary>
internal static class LevelPalette
{
    private static readonly Color[] Bodies =
    [
        Color.FromBytes(67, 160, 71),    // 1 green
        Color.FromBytes(0, 150, 136),    // 2 teal
        Color.FromBytes(41, 182, 246),   // 3 sky blue
        Color.FromBytes(48, 99, 222),    // 4 blue
        Color.FromBytes(126, 87, 194),   // 5 violet
        Color.FromBytes(216, 27, 160),   // 6 magenta
        Color.FromBytes(229, 57, 53),    // 7 red
        Color.FromBytes(251, 140, 0),    // 8 orange
        Color.FromBytes(253, 203, 40),   // 9 gold
        Color.FromBytes(245, 245, 240),  // 10 white
    ];

    public static int Count => Bodies.Length;

    public static Color Body(int level) => Bodies[level];

    public static Color Gold => Bodies[8];
}
