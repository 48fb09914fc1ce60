/*
 * Builds the still shapes with their shadows, and behind them a textured slab, a spinning coin and
 * a bill driven by a shader value. Build makes one shadow material from SoftShadowTexture and
 * passes it to Shadow for each shape, while ShowcaseTextures supplies the checker and coin images.
 * Heights here assume the floor that ShowcaseScene.Build places at y = -0.5. The coin and bill
 * tweens loop without end and are linked to their objects.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;

namespace MintFloor.Scenes;

/// <summary>The top row: every primitive lit, on soft shadows, and a slab wearing a generated texture.</summary>
internal static class ShowcaseShapes
{
    /// <summary>
    /// Depth of the front row; the slab, coin and bill add 2.2 to it and stand at 5.8, so changing
    /// it moves both rows together.
    /// </summary>
    private const float RowZ = 3.6f;

    public static void Build()
    {
        // Created once, outside the loop, so the four shadows share one material and one 64-pixel
        // texture.
        var shadow = new Material("Shadow") { Transparent = true, Unlit = true, mainTexture = SoftShadowTexture.Create(64, 0.7f) };
        var shapes = new (PrimitiveType Type, Color Color, Vector3 Scale)[]
        {
            (PrimitiveType.Cube, Color.FromBytes(76, 175, 80), new(0.8f)),
            (PrimitiveType.Sphere, Color.FromBytes(41, 182, 246), new(0.9f)),
            (PrimitiveType.Cylinder, Color.FromBytes(171, 71, 188), new(0.8f, 0.45f, 0.8f)),
            (PrimitiveType.RoundedSlab, Color.FromBytes(255, 167, 38), new(0.9f, 2f, 0.9f)),
        };
        for (var i = 0; i < shapes.Length; i++)
        {
            var x = -2.4f + i * 1.6f;
            var go = Primitive.Create(shapes[i].Type);
            go.transform.position = new Vector3(x, 0.1f, RowZ);
            go.transform.localScale = shapes[i].Scale;
            go.transform.localEulerAngles = new Vector3(0f, 25f, 0f);
            go.GetComponent<MeshRenderer>()!.material.color = shapes[i].Color;
            // Lies 0.01 above the floor; at the same height the two surfaces would compete for the
            // same depth and flicker.
            Shadow(shadow, new Vector3(x, -0.49f, RowZ), 1.3f);
        }

        var card = Primitive.Create(PrimitiveType.RoundedSlab, "Textured slab");
        card.transform.position = new Vector3(0f, 0.2f, RowZ + 2.2f);
        card.transform.localScale = new Vector3(2.4f, 1f, 1.2f);
        var paint = card.GetComponent<MeshRenderer>()!.material;
        paint.mainTexture = ShowcaseTextures.Checker(64, 8, Color.FromBytes(245, 240, 225), Color.FromBytes(60, 140, 90));

        var coin = new GameObject("Coin").AddComponent<SpriteRenderer>();
        coin.sprite = ShowcaseTextures.Coin(64);
        // 64 pixels at 80 to the unit make the coin 0.8 units wide.
        coin.pixelsPerUnit = 80f;
        coin.transform.position = new Vector3(-2.3f, 0.5f, RowZ + 2.2f);
        // FastBeyond360 is what makes a full turn happen: by the shortest path, 360 degrees equals
        // 0 and nothing would move. Linear easing keeps the speed even across the loop seam.
        coin.transform.DORotate(new Vector3(0f, 360f, 0f), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1).SetLink(coin.gameObject);

        // A bill revealing itself along its length, front end first, as "_Proportion" runs 0 → 1.
        var bill = Primitive.Create(PrimitiveType.Cube, "Bill");
        bill.transform.position = new Vector3(2.3f, 0.1f, RowZ + 2.2f);
        bill.transform.localScale = new Vector3(0.8f, 0.06f, 1.5f);
        var paper = bill.GetComponent<MeshRenderer>()!.material;
        paper.color = Color.FromBytes(102, 187, 106);
        // Set before the tween is made, so that it runs from 0.
        paper.SetFloat(ShaderProperties.Proportion, 0f);
        paper.DOFloat(1f, ShaderProperties.Proportion, 1.4f).SetEase(Ease.Linear).SetLoops(-1).SetLink(bill);
    }

    /// <summary>A flat quad lying on the floor, drawn after the solid shapes.</summary>
    public static void Shadow(Material material, Vector3 position, float size)
    {
        var go = Primitive.Create(PrimitiveType.Quad, "Shadow");
        go.transform.position = position;
        // Tips the upright quad flat. Its local y then runs along the floor's depth, so the 0.8
        // below shortens the ellipse front to back: size 1.3 gives 1.3 by 1.04.
        go.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        go.transform.localScale = new Vector3(size, size * 0.8f, 1f);
        // Assigned through sharedMaterial, so a later change to this material shows on every
        // shadow using it.
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
    }
}
