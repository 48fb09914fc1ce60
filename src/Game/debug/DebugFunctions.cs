using System.Numerics;
using KT.Ferro.UI;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;
using PlatformInput = Platform.Input.Input;

namespace KT.Ferro.DebugSystems;

/// <summary>
/// Helpers for looking into a running game: whether the pointer is on the UI, lines and circles
/// drawn in the window for a while, a quick button on the in-game panel, sprites placed in the
/// world, and the launch path and arrow shapes drawn as lines for one frame.
/// </summary>
public static class DebugFunctions
{
    private const int LaunchPathSegments = 30;
    private const float ArrowHeadDegrees = 20f;

    private static readonly Color ButtonColor = new(1f, 1f, 1f, 0.647f);
    private static readonly Color ButtonTextColor = new(0.3409f, 0.3962f, 0.3226f, 1f);

    public static bool IsPointerOverUI()
    {
        if (EventSystem.IsPointerOverUI())
            return true;
        var pointer = PlatformInput.mousePosition;
        return EventSystem.RaycastUI(new Vector2(pointer.X, pointer.Y)) is not null;
    }

    /// <summary>Lines joining consecutive <paramref name="points"/>, each scaled by <paramref name="size"/> and moved by <paramref name="position"/>; black unless a colour is given.</summary>
    public static void DebugDrawLines(Vector3 position, float size, Vector3[] points, Color? color = null, float duration = 0f)
    {
        var tint = color ?? Color.black;
        for (var i = 0; i + 1 < points.Length; i++)
            Debug.DrawLine(points[i] * size + position, points[i + 1] * size + position, tint, duration);
    }

    /// <summary>A circle about the z axis made of <paramref name="divisions"/> segments, starting straight up from the centre.</summary>
    public static void DebugDrawCircle(Vector3 center, float radius, Color color, int divisions, float duration = 0f)
    {
        if (divisions <= 0)
            return;
        var step = 2f * MathF.PI / divisions;
        var previous = center + new Vector3(0f, radius, 0f);
        for (var i = 1; i <= divisions; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step * i);
            var next = center + Vector3.Transform(new Vector3(0f, radius, 0f), turn);
            Debug.DrawLine(previous, next, color, duration);
            previous = next;
        }
    }

    /// <summary>A button "DebugButton" at the top left of the in-game panel, one row lower for each <paramref name="priority"/> step, running <paramref name="action"/> when clicked.</summary>
    public static Button? CreateDebugUIButton(Action action, int priority, string btnText)
    {
        if (Singleton<UIManager>.Instance?.InGameUI?.InGameUIPanel is not { } panel)
        {
            Debug.LogWarning($"-----> No in-game panel in this scene; the debug button \"{btnText}\" is not made.");
            return null;
        }
        var go = new GameObject("DebugButton");
        go.transform.SetParent(panel, false);
        var rect = RectTransform.For(go);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 1f);
        rect.anchoredPosition = new Vector2(60f, -120f - 90f * priority);
        rect.sizeDelta = new Vector2(225f, 80f);
        go.transform.localScale = Vector3.One;
        var image = go.AddComponent<Image>();
        image.color = ButtonColor;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() => action());

        var text = new GameObject("Text");
        text.transform.SetParent(go.transform, false);
        var textRect = RectTransform.For(text);
        textRect.anchorMin = Vector2.Zero;
        textRect.anchorMax = Vector2.One;
        textRect.sizeDelta = Vector2.Zero;
        var label = text.AddComponent<Label>();
        label.text = btnText;
        label.autoSize = true;
        label.alignment = TextAlignment.Center;
        label.color = ButtonTextColor;
        return button;
    }

    /// <summary>An object <paramref name="name"/> with a sprite, placed under <paramref name="parent"/> at the given local position and scale; white unless a colour is given.</summary>
    public static GameObject CreateWorldSprite(string name, Vector3 localScale, Vector3 localPosition, Transform? parent, Texture2D? sprite, int sortingOrder, Color? color = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = localScale;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        renderer.color = color ?? Color.white;
        return go;
    }

    /// <summary><see cref="CreateWorldSprite"/> at the point of the plane z = 0 under the pointer, with no parent.</summary>
    public static GameObject CreateUISpriteOnMouse(string name, Vector3 localScale, Texture2D? sprite, int sortingOrder, Color? color = null)
    {
        var at = UsefulFunctions.GetWorldPositionFromUI_Perspective(PlatformInput.mousePosition);
        return CreateWorldSprite(name, localScale, at, null, sprite, sortingOrder, color);
    }

    /// <summary>
    /// The path an oblique launch from <paramref name="transform"/> to <paramref name="targetPos"/>
    /// peaking <paramref name="maxHeight"/> above the start takes, as 30 green segments for one frame.
    /// </summary>
    public static void DrawPathObliqueLaunchGizmos(Transform transform, Vector3 targetPos, float maxHeight)
    {
        var start = transform.position;
        if (!UsefulFunctions.TryPlanFlight(start, targetPos, maxHeight, out var velocity, out var flight))
            return;
        var previous = start;
        for (var i = 1; i <= LaunchPathSegments; i++)
        {
            var t = flight * i / LaunchPathSegments;
            var next = start + velocity * t + Physics.gravity * (0.5f * t * t);
            Debug.DrawLine(previous, next, Color.green);
            previous = next;
        }
    }

    /// <summary>A line from <paramref name="from"/> to <paramref name="to"/> with two head strokes of <paramref name="arrowPointSize"/> at <paramref name="to"/>, for one frame.</summary>
    public static void DrawArrowGizmos(Vector3 from, Vector3 to, float arrowPointSize)
    {
        Debug.DrawLine(from, to);
        var along = to - from;
        if (along.LengthSquared() < 1e-12f)
            return;
        var back = -Vector3.Normalize(along);
        var side = Vector3.Cross(back, Vector3.UnitY);
        if (side.LengthSquared() < 1e-6f)
            side = Vector3.Cross(back, Vector3.UnitZ);
        side = Vector3.Normalize(side);
        var angle = ArrowHeadDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        Debug.DrawLine(to, to + (back * cos + side * sin) * arrowPointSize);
        Debug.DrawLine(to, to + (back * cos - side * sin) * arrowPointSize);
    }

}
