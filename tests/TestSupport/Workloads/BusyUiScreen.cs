/*
 * Measures a frame of a crowded game screen, from pointer input through layout to painting. The
 * constructor loads a scene whose Build creates the camera, the screen canvas and the world
 * canvases, and hands back the money label. Each Run moves the pointer, changes that label, steps
 * the host and then paints the world pass before the screen pass. The painter's counts become the
 * frame's Activity.
 */
using System.Numerics;
using Platform.Cameras;
using Platform.Hosting;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// A game screen's UI: a top bar, two upgrade cards with overlays, five fill bars, a cash-out
/// button, a tutorial finger, and six world-space price cards. Each frame the pointer moves
/// (one raycast), the money label counts (one relayout with auto-size), and both passes are
/// painted into a painter that draws nothing.
/// </summary>
public sealed class BusyUiScreen : Workload
{
    private static readonly string[] MoneyTexts = ["$12.8K", "$12.9K", "$13K", "$13.1K"];
    private static readonly Vector2 CardSize = new(400, 220);
    private static readonly Vector2 LabelSize = new(300, 80);

    private readonly SilentPainter _painter = new();
    /// <summary>
    /// Set while the scene is being built, so Run must not be called before the load has built it.
    /// </summary>
    private Label? _money;
    private int _frame;

    /// <summary>Loads the screen on <paramref name="host"/>.</summary>
    public BusyUiScreen(GameHost host) : base(host) => Load(nameof(BusyUiScreen), () => _money = Build());

    protected override void Run()
    {
        _frame++;
        // The remainders keep the pointer inside the window while y advances seven pixels for each
        // one of x; with a height of 1920, frame 300 gives y = 2100 % 1920 = 180.
        Host.PointerMove(_frame % Host.World.ScreenWidth, (_frame * 7) % Host.World.ScreenHeight);
        // Neighbouring frames pick different entries, so the text changes every frame: frame 1
        // shows $12.9K and frame 4 returns to $12.8K.
        _money!.text = MoneyTexts[_frame % MoneyTexts.Length];
        Step();
        UiRenderer.Paint(Host.World, _painter, UiPass.WorldSpace);
        UiRenderer.Paint(Host.World, _painter, UiPass.Screen);
        Tally(_painter.Quads + _painter.TextRuns);
        // The painter only adds up, so without this reset each frame's tally would include all
        // earlier frames.
        _painter.Quads = _painter.TextRuns = 0;
    }

    private static Label Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 12f, -9f);
        camera.transform.LookAt(new Vector3(0f, 0f, 3f));
        camera.AddComponent<Camera>();
        var canvas = UiBuilder.ScreenCanvas();
        var topBar = UiBuilder.Image(canvas, "TopBar", new Vector2(0, 880), new Vector2(1080, 160));
        var money = Text(topBar, "PlayerMoney", new Vector2(-200, 0), "$12.8K");
        money.autoSize = true;
        Text(topBar, "LevelBar", new Vector2(200, 0), "LEVEL 3");
        UiBuilder.Button(topBar, "Settings", new Vector2(460, 0), CardSize);
        for (var i = 0; i < 2; i++)
        {
            // The centres fall at x = -270 and 270, leaving a gap of 140 units between the
            // 400-wide cards.
            var card = UiBuilder.Button(canvas, "Card" + i, new Vector2(-270 + 540 * i, -800), CardSize);
            Text(card, "Level", new Vector2(0, 40), "Lv.3");
            Text(card, "Price", new Vector2(0, -40), "FREE");
            UiBuilder.Image(card, "Disabled", Vector2.Zero, CardSize, new Color(0.3f, 0.3f, 0.3f, 0.6f));
        }
        for (var i = 0; i < 5; i++)
        {
            var bar = UiBuilder.Image(canvas, "Fill" + i, new Vector2(-400 + 200 * i, 500), new Vector2(150, 30));
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            // Fills run 0, 0.2, 0.4, 0.6 and 0.8, so the first bar is empty and none is full.
            bar.fillAmount = 0.2f * i;
            bar.material.SetColor(ShaderProperties.TopLeftColor, Color.red);
        }
        var cashOut = UiBuilder.Button(canvas, "CashOut", new Vector2(0, 350), CardSize);
        Text(cashOut, "Income", Vector2.Zero, "$1.2K");
        var finger = UiBuilder.Image(canvas, "Finger", new Vector2(0, -600), new Vector2(120, 120));
        finger.type = ImageType.Filled;
        finger.fillAmount = 0.7f;
        for (var i = 0; i < 6; i++)
        {
            var card = new GameObject("RowCanvas" + i);
            var world = card.AddComponent<Canvas>();
            world.renderMode = RenderMode.WorldSpace;
            world.rectTransform.sizeDelta = new Vector2(200, 100);
            card.transform.position = new Vector3(0f, 0.5f, i * 1.2f);
            // Shrinks canvas units to world units: the 200 by 100 canvas becomes 2 by 1 in the
            // world.
            card.transform.localScale = new Vector3(0.01f);
            UiBuilder.Button(world, "Unlock", Vector2.Zero, CardSize);
            Text(world, "Price", Vector2.Zero, "$2.5K");
        }
        return money;
    }

    private static Label Text(Component parent, string name, Vector2 position, string text)
    {
        var label = UiBuilder.Label(parent, name, position, LabelSize, text);
        label.outlineWidth = 2f;
        return label;
    }
}
