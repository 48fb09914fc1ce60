using System.Numerics;
using Platform.Cameras;

namespace KTFerro.UI.Scripts.IncrementalUI;

/// <summary>The card that buys a new printer: with no free bought cell it charges nothing and floats "NO SPACE LEFT!" above itself.</summary>
public class IncrementalAddCard : IncrementalCard
{
    public const string NoSpaceText = "NO SPACE LEFT!";

    public Camera? cam;

    protected override void Start()
    {
        base.Start();
        cam = Camera.main;
    }

    public override void CurrencyPurchase()
    {
        if (ArrayUtils.GetRandomEmptyCell() is not null)
        {
            base.CurrencyPurchase();
            return;
        }
        OnDisabledCardClicked();
        FloatNoSpace();
    }

    /// <summary>
    /// The text rises from the floor plane in front of the camera where the card is seen, one unit further up
    /// the lanes so it clears the card. The card's point is carried along the camera's ray down to that plane:
    /// taken at no depth, as a screen point on its own is, it would land at the camera itself, out of sight.
    /// A card near the window's edge would push half the text out of the window, so it is kept inside.
    /// </summary>
    private void FloatNoSpace()
    {
        if (cam is null || Singleton<ObjectPoolerAPI>.Instance is not ObjectPoolerAPI pooler)
            return;
        var ray = cam.ScreenPointToRay(transform.position);
        var world = ray.direction.Y < 0f ? ray.GetPoint(-ray.origin.Y / ray.direction.Y) : cam.transform.position;
        var at = new Vector3(world.X, 0f, world.Z + 1f);
        if (pooler.Spawn(Floating.PoolTag, at, Quaternion.Identity, pooler.transform)?.GetComponent<Floating>() is not Floating text)
            return;
        KeepInView(text, cam);
        text.Float(NoSpaceText);
    }

    private static void KeepInView(Floating text, Camera view)
    {
        if (text.contentLabel is null)
            return;
        var at = text.transform.position;
        var halfText = text.contentLabel.rectTransform.rect.width * 0.5f * text.transform.lossyScale.X;
        var depth = Vector3.Dot(at - view.transform.position, view.transform.forward);
        // A little inside the window's edges, so the outline of the first and last letters shows too.
        var halfView = depth * CameraProjection.TanHalfFov(view.fieldOfView) * view.aspect * 0.94f;
        var centre = view.transform.position.X;
        if (halfView > halfText)
            text.transform.position = at with { X = Math.Clamp(at.X, centre - halfView + halfText, centre + halfView - halfText) };
    }
}
