using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Lays its active children out as equal cells in a fixed number of columns, left to right and top
/// to bottom, each row centred at the top of its own rectangle. Children are placed again every
/// frame before drawing, so clones added or switched off take their places at once.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    /// <summary>Cells per row; values below 1 count as 1.</summary>
    public int constraintCount { get; set; } = 1;

    /// <summary>Places the children now.</summary>
    public void SetLayout()
    {
        var columns = Math.Max(1, constraintCount);
        var step = cellSize + spacing;
        var count = 0;
        for (var i = 0; i < transform.childCount; i++)
            if (IsLaidOut(transform.GetChild(i).gameObject))
                count++;
        var index = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (!IsLaidOut(child))
                continue;
            var (row, column) = Math.DivRem(index++, columns);
            var inRow = Math.Min(columns, count - row * columns);
            var rowWidth = inRow * cellSize.X + (inRow - 1) * spacing.X;
            var rect = child.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = TopCentre;
            rect.pivot = Centre;
            rect.sizeDelta = cellSize;
            rect.anchoredPosition = new Vector2(
                -rowWidth * 0.5f + cellSize.X * 0.5f + column * step.X,
                -(cellSize.Y * 0.5f + row * step.Y));
        }
    }

    private static bool IsLaidOut(GameObject child) => child.activeSelf && child.GetComponent<RectTransform>() is not null;

    protected internal override void LateUpdate() => SetLayout();
}
