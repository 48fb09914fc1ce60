namespace KT.Ferro.Sound;

/// <summary>The game's sound effects, by what happened.</summary>
public enum SoundKind
{
    /// <summary>A tap on the floor.</summary>
    Tap,

    /// <summary>Two printers merged; the variant is the new printer's level (0 for level 1).</summary>
    Merge,

    /// <summary>A purchase went through.</summary>
    Purchase,

    /// <summary>A purchase the money does not cover.</summary>
    Refused,

    /// <summary>One pump of the cash-out pipe.</summary>
    CashOutPump,

    /// <summary>A rail filled up and its lid closed.</summary>
    RailFull,
}
