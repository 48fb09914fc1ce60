namespace KT.Ferro.DebugSystems;

/// <summary>The screen recorder's counts of screenshots and videos taken, numbering the next file of each.</summary>
public sealed class RecorderData
{
    public int screenshotTakeCount;
    public int videoTakeCount;
}
