using System.Globalization;
using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Cameras;
using Platform.Hosting;
using Platform.Objects;
using Platform.Rendering;

/// <summary>
/// The template's geometry and screen helpers: curves and flight paths, positions around a point or
/// along a line, conversions between the screen, the world and a canvas, and small formatting
/// helpers. Helpers that need a camera use the main one when none is given; without any, they log
/// a warning and return the zero value.
/// </summary>
public static partial class UsefulFunctions
{
    private static readonly string[] MonthNames =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    /// <summary>The main camera, kept for the running host and looked up again once the kept one is gone.</summary>
    public static Camera? MainCamera
    {
        get
        {
            var cache = RunState<CameraCache>.Current;
            if (!EngineObject.IsAlive(cache.Camera))
                cache.Camera = Camera.main;
            return cache.Camera;
        }
    }

    /// <summary>The point at <paramref name="t"/> of the quadratic curve from <paramref name="p0"/> to <paramref name="p2"/> pulled towards <paramref name="p1"/>.</summary>
    public static Vector3 GetQuadraticCurvePoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>Re-maps <paramref name="value"/> from one range onto another, without clamping.</summary>
    public static float Map(float value, float min1, float max1, float min2, float max2) =>
        (value - min1) * (max2 - min2) / (max1 - min1) + min2;

    /// <summary>The month of index 0 to 11; any other index gives "January".</summary>
    public static string GetMonthName(int month) => month is >= 0 and < 12 ? MonthNames[month] : MonthNames[0];

    public static string GetMonthNameShort(int month) => GetMonthName(month)[..3];

    /// <summary>Red at 0, yellow at 0.5, green at 1.</summary>
    public static Color GetRedGreenColor(float value) =>
        value <= 0.5f ? new Color(1f, 2f * value, 0f, 1f) : new Color(1f - (value - 0.5f) * 2f, 1f, 0f, 1f);

    /// <summary><paramref name="f"/> as a whole percentage, halves to even ("12%" for 0.125).</summary>
    public static string GetPercentString(float f, bool includeSign)
    {
        var percent = Math.Round(f * 100.0, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
        return includeSign ? percent + "%" : percent;
    }

    public static Vector3 GetVectorFromAngle(int angle) => GetVectorFromAngle((float)angle);

    /// <summary>The unit vector at <paramref name="angle"/> degrees counter-clockwise from +x, in the x–y plane.</summary>
    public static Vector3 GetVectorFromAngle(float angle) => VectorExtensions.ApplyRotationToVector(Vector3.UnitX, angle);

    /// <summary>Strictly between 0 and 1.</summary>
    public static bool Is01(float a) => a > 0f && a < 1f;

    private sealed class CameraCache
    {
        public Camera? Camera;
    }
}
