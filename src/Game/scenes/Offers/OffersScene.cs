/*
 * Build lays out one canvas and puts the OfferShowcase component on the canvas object itself, so
 * the buttons can call straight into it. UiShapes makes each button, Bind wires its click, and for
 * the two ad switches Caption picks out the label that the page keeps. Helpers then add the
 * loading dots, the loading square and the message holders, giving each group the component that
 * works on it. This class keeps no state between builds; the components and the object tree hold
 * it.
 */
using System.Numerics;
using KTFerro.Monetization;
using KT.Ferro.UI;
using MintFloor.Scenes.Screens;
using MintFloor.Scenes.Ui;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Scenes.Offers;

/// <summary>A page for testers: a rewarded offer, an interstitial, the two ad switches, floating messages and the loading indicators.</summary>
internal static class OffersScene
{
    public const string Name = "Offers";

    private static readonly Color Blue = Color.FromBytes(33, 150, 243);
    private static readonly Color Grey = Color.FromBytes(96, 104, 118);

    public static void Build()
    {
        ScreenParts.Backdrop();
        var canvas = ScreenParts.Canvas("OffersCanvas").transform;
        // Added before the buttons because their click handlers are methods of this very instance.
        var page = canvas.gameObject.AddComponent<OfferShowcase>();
        var top = new Vector2(0.5f, 1f);
        UiShapes.Text(canvas, "Title", "OFFERS", UiLayout.TitleSize, top, new Vector2(0f, -160f), new Vector2(1000f, 130f));
        page.statusLabel = UiShapes.Text(canvas, "Status", "", UiLayout.SmallSize, top, new Vector2(0f, -290f), new Vector2(1000f, 80f));

        Bind(UiShapes.CaptionButton(canvas, "OpenOffer", "OPEN OFFER", UiShapes.Centre, new Vector2(0f, 420f), UiLayout.SwitchOn), page.OpenOffer);
        Bind(UiShapes.CaptionButton(canvas, "ShowInterstitial", "INTERSTITIAL", UiShapes.Centre, new Vector2(0f, 230f), Blue), page.ShowInterstitial);
        // Bind hands the button back so Caption can search it in the same expression. Both
        // switches start with an empty caption, and the page gets the label to write to.
        page.adsCaption = Caption(Bind(UiShapes.CaptionButton(canvas, "AdsSwitch", "", UiShapes.Centre, new Vector2(0f, 40f), Grey), page.FlipAds));
        page.debugCaption = Caption(Bind(UiShapes.CaptionButton(canvas, "DebugAdsSwitch", "", UiShapes.Centre, new Vector2(0f, -150f), Grey), page.FlipDebugAds));

        LoadingDots(canvas);
        LoadingSquare(canvas);
        MessageHolders(canvas);
        page.prompt = OfferPrompt.Build(canvas);
    }

    private static Button Bind(Button button, Action onClick)
    {
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time, so a button without a label would leave
    /// null in the page's field.
    /// </summary>
    private static Label Caption(Button button) => button.GetComponentInChildren<Label>()!;

    private static void LoadingDots(Transform canvas)
    {
        var row = UiShapes.Place(canvas, "LoadingDots", UiShapes.Centre, new Vector2(-200f, -420f), new Vector2(400f, 60f));
        // Centres run from -120 to 120 in steps of 60, so 40-unit dots have gaps of 20 and the row
        // stays centred.
        for (var i = 0; i < 5; i++)
            UiShapes.Box(row.transform, "Dot" + i, UiShapes.Centre, new Vector2(-120f + i * 60f, 0f), new Vector2(40f, 40f), Color.white, UiTextures.Circle);
        var dots = row.gameObject.AddComponent<LoadingSphereAnimation>();
        dots.startColor = UiLayout.SwitchOn;
        dots.endColor = Blue;
    }

    private static void LoadingSquare(Transform canvas)
    {
        var square = UiShapes.Place(canvas, "LoadingSquare", UiShapes.Centre, new Vector2(250f, -420f), new Vector2(120f, 120f));
        var size = new Vector2(52f, 52f);
        // Offsets of 30 with 52-unit squares leave an 8-unit gap between neighbours.
        UiShapes.Box(square.transform, "Square1", UiShapes.Centre, new Vector2(30f, 30f), size, Color.white);
        UiShapes.Box(square.transform, "Square2", UiShapes.Centre, new Vector2(30f, -30f), size, Color.white);
        UiShapes.Box(square.transform, "Square3", UiShapes.Centre, new Vector2(-30f, -30f), size, Color.white);
        // The fourth square hangs from a zero-size pivot at the centre, so turning the pivot
        // swings it round the others. Corner marks the same spot, (-30, 30), without drawing
        // anything.
        var pivot = UiShapes.Place(square.transform, "Pivot", UiShapes.Centre, Vector2.Zero, Vector2.Zero);
        UiShapes.Place(pivot.transform, "Corner", UiShapes.Centre, new Vector2(-30f, 30f), Vector2.Zero);
        UiShapes.Box(pivot.transform, "Square0", UiShapes.Centre, new Vector2(-30f, 30f), size, Color.white);
        var animation = square.gameObject.AddComponent<LoadingSquareAnimation>();
        animation.scaleDownDuration = animation.scaleUpDuration = animation.rotationDuration = 0.6f;
        animation.colors = [UiLayout.SwitchOn, Blue, Color.FromBytes(255, 193, 7), Color.FromBytes(233, 30, 99)];
    }

    private static void MessageHolders(Transform canvas)
    {
        var sender = canvas.gameObject.AddComponent<MessageSender>();
        for (var i = 0; i < 3; i++)
        {
            // The holders share one spot and start inactive, so none shows until it is activated.
            var holder = UiShapes.Place(canvas, "MessageHolder" + i, UiShapes.Centre, Vector2.Zero, new Vector2(900f, 120f));
            UiShapes.Text(holder.transform, "Text", "", UiLayout.LabelSize, UiShapes.Centre, Vector2.Zero, new Vector2(900f, 120f));
            holder.gameObject.SetActive(false);
            sender.messageHolders.Add(holder);
        }
    }
}
