using System.Numerics;
using Platform.Hosting;

namespace Game.Tests.Tutorial;

/// <summary>Where the tutorial's finger points, read off the screen: the top of the finger picture, straight above where it is placed.</summary>
internal static class FingerSight
{
    /// <summary>The fingertip's pixel, or none while no finger shows.</summary>
    public static Vector2? TipOf(GameHost host)
    {
        if (ScreenReader.FindPicture(host, "Finger") is not { } finger)
            return null;
        var rect = ScreenReader.RectOf(finger);
        return new Vector2(ScreenReader.PlacePointOf(finger).X, rect.Max.Y - rect.Size.Y * 0.05f);
    }
}
