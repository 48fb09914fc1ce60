using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>The bill each level prints: a thin green slab with an edge in the level's colour, and its grey twin for blacking out.</summary>
internal static class BillTemplates
{
    /// <summary>
    /// The bill surface reads its reveal on the scale bills write: nothing shows at -0.75 (where a
    /// bill is printed, half a bill behind its roll), all of it at -1.51 (a bill length ahead).
    /// </summary>
    public static readonly RevealRange Reveal = new(-0.75f, -1.51f);

    public static Prefab Create(int level)
    {
        var original = BillTexture(level, grey: false);
        var grey = BillTexture(level, grey: true);
        return new Prefab("MoneyPaper" + level, () =>
        {
            var root = new GameObject("MoneyPaper" + level);
            var bill = Shapes.Part(PrimitiveType.Cube, "Bill", root.transform, new Vector3(0f, FloorLayout.BillLift, 0f), FloorLayout.BillSize, Color.white);
            var material = bill.GetComponent<MeshRenderer>()!.sharedMaterial!;
            material.mainTexture = original;
            material.Reveal = Reveal;
            var paper = root.AddComponent<MoneyPaper>();
            paper.originalTexture = original;
            paper.grayscaleTexture = grey;
            return root;
        });
    }

    private static Texture2D BillTexture(int level, bool grey)
    {
        // Fine enough that the edge stays a crisp band when the bill fills a few dozen pixels.
        const int w = 64, h = 32, rim = 4;
        var texture = new Texture2D(w, h) { name = $"Bill{level}{(grey ? " grey" : "")}" };
        var edge = LevelPalette.Body(level);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var border = x < rim || x >= w - rim || y < rim || y >= h - rim;
                var seal = MathF.Pow((x - w / 2 + 0.5f) / 9f, 2) + MathF.Pow((y - h / 2 + 0.5f) / 7f, 2) < 1f;
                var c = border ? edge : seal ? FloorLayout.BillGreen * 0.8f : FloorLayout.BillGreen;
                texture.SetPixel(x, y, grey ? Grey(c) : c with { a = 1f });
            }
        }
        texture.Apply();
        return texture;
    }

    private static Color Grey(Color c)
    {
        var l = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        return new Color(l, l, l, 1f);
    }
}
