/*
 * Checks that one host frame of a grid layout sizes and places the active children, while an
 * inactive child keeps the out-of-the-way (999, 999) it was built with.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class GridLayoutTests
{
    [Fact]
    public void Active_children_fill_centred_rows_of_cells_from_the_top_and_a_switched_off_child_gives_up_its_place()
    {
        using var fixture = new HostFixture();
        var canvas = UiBuilder.ScreenCanvas();
        var grid = UiBuilder.Centred(canvas, "Grid", Vector2.Zero, new Vector2(600f, 600f)).gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 50f);
        grid.spacing = new Vector2(20f, 10f);
        grid.constraintCount = 3;
        var cells = Enumerable.Range(0, 5).Select(i => UiBuilder.Centred(grid, "Cell" + i, new Vector2(999f, 999f), new Vector2(1f, 1f))).ToArray();
        cells[1].gameObject.SetActive(false);

        fixture.Host.Step(0.1f);

        Assert.Equal(new Vector2(100f, 50f), cells[0].sizeDelta);
        // A full row is 3 × 100 + 2 × 20 = 340 wide, so its first cell centre lies at -170 + 50 =
        // -120.
        Assert.Equal(new Vector2(-120f, -25f), cells[0].anchoredPosition);
        Assert.Equal(new Vector2(0f, -25f), cells[2].anchoredPosition);
        Assert.Equal(new Vector2(120f, -25f), cells[3].anchoredPosition);
        // The fourth active cell starts row two at -25 - (50 + 10) = -85, and being alone there it
        // is centred at x 0.
        Assert.Equal(new Vector2(0f, -85f), cells[4].anchoredPosition);
        // Anchored positions count from the grid's top edge, local ones from its centre: 300 - 25
        // = 275.
        Assert.Equal(new Vector2(-120f, 275f), new Vector2(cells[0].transform.localPosition.X, cells[0].transform.localPosition.Y));
        Assert.Equal(new Vector2(999f, 999f), cells[1].anchoredPosition);
    }
}
