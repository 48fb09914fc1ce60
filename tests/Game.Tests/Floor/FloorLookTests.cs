/*
 * Checks the look of a full floor by projecting world positions to screen pixels with the main
 * camera. FullFloor seeds sixteen rolls, and the tests then compare labels, cell corners, the tap
 * ground and the income label with the screen edges, the upgrade cards and each other. A changed
 * window size needs a host step before anything is measured, because the camera is framed again on
 * the next frame.
 */
using System.Numerics;
using MintFloor.Scenes.Floor;
using Platform.Cameras;
using Platform.UI;

namespace Game.Tests.Floor;

/// <summary>What a player must see on the floor, checked through the camera in a headless host.</summary>
public sealed class FloorLookTests
{
    private static FloorScene FullFloor() => new(() =>
    {
        for (var i = 0; i < 16; i++)
            FloorSave.Roll(i, (i * 7) % 10);
    });

    private static void Resize(FloorScene scene, int width, int height)
    {
        scene.Host.Resize(width, height);
        scene.Host.Step(0.1f);
    }

    /// <summary>
    /// Inactive labels are searched too, so a hidden label is found and then fails the active
    /// check. Single throws if a roll has no such label or more than one.
    /// </summary>
    private static Label LevelLabel(MoneyRoll roll) =>
        roll.GetComponentsInChildren<Label>(true).Single(l => l.gameObject.name == PrinterTemplates.LevelLabelName);

    [Fact]
    public void Every_printer_shows_its_own_level_as_a_number_on_a_world_canvas()
    {
        using var scene = FullFloor();

        Assert.Equal(16, scene.Rolls.MoneyRolls.Count);
        Assert.All(scene.Rolls.MoneyRolls, roll =>
        {
            var label = LevelLabel(roll);
            // The enum counts from 0 and the player sees levels from 1, so Level01 must read 1.
            Assert.Equal(((int)roll.moneyRollType + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);
            Assert.Equal(RenderMode.WorldSpace, label.GetComponent<Canvas>()!.renderMode);
            Assert.True(label.isActiveAndEnabled);
        });
    }

    public static TheoryData<int, int> WindowShapes() => new() { { 540, 960 }, { 720, 640 }, { 1280, 720 }, { 400, 1000 } };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_whole_floor_stays_in_view_low_above_the_cards_with_every_level_apart(int width, int height)
    {
        using var scene = FullFloor();
        Resize(scene, width, height);
        var camera = Camera.main!;
        Vector3 Screen(Vector3 p) => camera.WorldToScreenPoint(p);

        foreach (var cell in scene.Grid.Cells.SelectMany(column => column))
        {
            var c = cell.transform.position;
            // The corners are the low front edge and the raised back edge of a cell, the extremes
            // of what a printer covers when seen from the front and above.
            foreach (var corner in new[] { new Vector3(-0.6f, 0f, -0.65f), new Vector3(0.6f, 0f, -0.65f), new Vector3(-0.6f, 0.6f, 0.65f), new Vector3(0.6f, 0.6f, 0.65f) })
            {
                var p = Screen(c + corner);
                Assert.InRange(p.X, 0f, width);
                Assert.InRange(p.Y, 0f, height);
            }
        }
        // Low on the screen, the tap ground in front of the front row just clear of the upgrade cards below it.
        var cardsTop = Ui.GameScreen.ScreenRect(Singleton<KTFerro.UI.Scripts.IncrementalUI.IncrementalManager>.Instance!).Max.Y;
        var tapGround = Screen(new Vector3(0f, FloorLayout.TapGroundY, FloorLayout.TapGroundFrontZ));
        var frontEdge = Screen(new Vector3(0f, FloorLayout.RowY(FloorLayout.GridSize.y - 1), FloorLayout.FrontEdgeZ));
        // Screen y grows upwards, so the order from the bottom is cards, tap ground, front edge.
        // In a window 960 high the limits are 288 and 384 pixels.
        Assert.InRange(tapGround.Y, cardsTop, 0.3f * height);
        Assert.InRange(frontEdge.Y, tapGround.Y, 0.4f * height);

        // Labels are painted over the scene, so a level reads as long as no two numbers overlap.
        var labels = scene.Rolls.MoneyRolls.Select(r => Screen(LevelLabel(r).transform.position)).ToArray();
        // The gap scales with the window: 4% of 960 is 38.4 pixels, and of 640 it is 25.6.
        var minimumGap = height * 0.04f;
        for (var i = 0; i < labels.Length; i++)
            for (var j = i + 1; j < labels.Length; j++)
                Assert.True(Vector2.Distance(new(labels[i].X, labels[i].Y), new(labels[j].X, labels[j].Y)) > minimumGap, $"labels {i} and {j} overlap");
    }

    [Fact]
    public void The_income_rate_sits_above_the_floor_and_inside_the_screen()
    {
        using var scene = FullFloor();
        var camera = Camera.main!;
        var income = camera.WorldToScreenPoint(Singleton<IncomeDisplay>.Instance!.incomeLabel!.transform.position);
        // Half a slot behind the centre of row 0 is the back edge of the floor, so the label has
        // to clear the whole row.
        var backRow = camera.WorldToScreenPoint(new Vector3(0f, FloorLayout.RowY(0), FloorLayout.RowZ(0) + FloorLayout.SlotSize.Z * 0.5f));

        Assert.InRange(income.Y, backRow.Y, 0.9f * scene.Host.World.ScreenHeight);
    }
}
