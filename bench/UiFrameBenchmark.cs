using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Bench;

/// <summary>
/// A game screen's UI: a top bar, two upgrade cards with overlays, five fill bars, a cash-out
/// button, a tutorial finger, and six world-space price cards. Each frame the pointer moves
/// (one raycast), the money label counts (one relayout with auto-size), and both passes are
/// painted into a painter that draws nothing.
/// </summary>
public sealed class UiFrameBenchmark : IBenchmark
{
    public string Name => "ui-frame";
    public string Description => "event dispatch + layout + both paint passes of a game screen (~60 elements); budget 150 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        Label? money = null;
        host.Scenes.Register("Bench", () => money = Build());
        host.LoadScene("Bench");
        var painter = new NullPainter();
        var frame = 0;
        var result = FrameMeter.Measure(() =>
        {
            frame++;
            host.PointerMove(frame % 540, (frame * 7) % 960);
            money!.text = MoneyTexts[frame % MoneyTexts.Length];
            host.Step(1f / 60f);
            UiRenderer.Paint(host.World, painter, UiPass.WorldSpace);
            UiRenderer.Paint(host.World, painter, UiPass.Screen);
        });
        return FrameMeter.Report(Name, result, 150);
    }

    private static readonly string[] MoneyTexts = ["$12.8K", "$12.9K", "$13K", "$13.1K"];

    private static Label Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 12f, -9f);
        camera.transform.LookAt(new Vector3(0f, 0f, 3f));
        camera.AddComponent<Camera>();
        var root = new GameObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var topBar = Box(canvas, "TopBar", new Vector2(0, 880), new Vector2(1080, 160));
        var money = Text(topBar, "PlayerMoney", new Vector2(-200, 0), "$12.8K");
        money.autoSize = true;
        Text(topBar, "LevelBar", new Vector2(200, 0), "LEVEL 3");
        Button(topBar, "Settings", new Vector2(460, 0));
        for (var i = 0; i < 2; i++)
        {
            var card = Button(canvas, "Card" + i, new Vector2(-270 + 540 * i, -800));
            Text(card, "Level", new Vector2(0, 40), "Lv.3");
            Text(card, "Price", new Vector2(0, -40), "FREE");
            Box(card, "Disabled", Vector2.Zero, new Vector2(400, 220)).color = new Color(0.3f, 0.3f, 0.3f, 0.6f);
        }
        for (var i = 0; i < 5; i++)
        {
            var bar = Box(canvas, "Fill" + i, new Vector2(-400 + 200 * i, 500), new Vector2(150, 30));
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = 0.2f * i;
            bar.material.SetColor(ShaderProperties.TopLeftColor, Color.red);
        }
        var cashOut = Button(canvas, "CashOut", new Vector2(0, 350));
        Text(cashOut, "Income", Vector2.Zero, "$1.2K");
        var finger = Box(canvas, "Finger", new Vector2(0, -600), new Vector2(120, 120));
        finger.type = ImageType.Filled;
        finger.fillAmount = 0.7f;
        for (var i = 0; i < 6; i++)
        {
            var card = new GameObject("RowCanvas" + i);
            var world = card.AddComponent<Canvas>();
            world.renderMode = RenderMode.WorldSpace;
            world.rectTransform.sizeDelta = new Vector2(200, 100);
            card.transform.position = new Vector3(0f, 0.5f, i * 1.2f);
            card.transform.localScale = new Vector3(0.01f);
            Button(world, "Unlock", Vector2.Zero);
            Text(world, "Price", Vector2.Zero, "$2.5K");
        }
        return money;
    }

    private static RectTransform Rect(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    private static Image Box(Component parent, string name, Vector2 position, Vector2 size) =>
        Rect(parent, name, position, size).gameObject.AddComponent<Image>();

    private static Button Button(Component parent, string name, Vector2 position)
    {
        var button = Box(parent, name, position, new Vector2(400, 220)).gameObject.AddComponent<Button>();
        button.onClick.AddListener(static () => { });
        return button;
    }

    private static Label Text(Component parent, string name, Vector2 position, string text)
    {
        var label = Rect(parent, name, position, new Vector2(300, 80)).gameObject.AddComponent<Label>();
        label.text = text;
        label.alignment = TextAlignment.Center;
        label.outlineWidth = 2f;
        return label;
    }
}
