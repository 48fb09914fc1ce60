/*
 * Builds the rewarded offer's window under a given canvas and returns the prompt component that
 * drives it. Build makes the dimming overlay and the card as siblings under one root, fills the
 * prompt's fields with them and the two buttons, and leaves opening to the caller, as
 * OfferShowcase does by setting its callbacks and calling OpenPanel. Badge and CloseButton build
 * the parts that need wiring of their own.
 */
using System.Numerics;
using KTFerro.Monetization;
using MintFloor.Scenes.Ui;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using static MintFloor.Scenes.Ui.UiLayout;
using static MintFloor.Scenes.Ui.UiShapes;

namespace MintFloor.Scenes.Offers;

/// <summary>
/// The rewarded offer: a dimmed window and a card with a watch button, whose badge shows "AD" while a
/// video is ready and a spinner otherwise, and a close button that appears after two seconds. Hidden at start.
/// </summary>
internal static class OfferPrompt
{
    private static readonly Vector2 BadgeSize = new(96f, 96f);

    /// <summary>
    /// The root with the prompt component stays active; only the overlay, the card and the close
    /// button are switched off, so the component is not disabled along with what it shows.
    /// </summary>
    public static RewardedOfferBasePrompt Build(Transform canvas)
    {
        var root = Stretch(canvas, "OfferPrompt");
        var prompt = root.gameObject.AddComponent<RewardedOfferBasePrompt>();
        // The same id that OfferShowcase passes when it shows the video.
        prompt.rewardedID = OfferShowcase.RewardedID;

        var overlay = Stretch(root.transform, "Overlay");
        // Catches the pointer so that presses outside the card do not reach the screen behind.
        Tint(overlay, Dim, catchesPointer: true);
        overlay.gameObject.SetActive(false);
        prompt.overlay = overlay.gameObject;

        var card = Box(root.transform, "Panel", Centre, Vector2.Zero, SettingsCardSize, UiLayout.Card, UiTextures.Card);
        card.raycastTarget = true;
        Text(card.transform, "Title", "BONUS?", TitleSize, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(700f, 120f));
        Text(card.transform, "Offer", "Watch a short video for a bonus", SmallSize, Centre, new Vector2(0f, 60f), new Vector2(720f, 80f));
        prompt.acceptButton = CaptionButton(card.transform, "Watch", "WATCH", new Vector2(0.5f, 0f), new Vector2(0f, 60f), SwitchOn);
        Badge(prompt.acceptButton.transform);
        prompt.refuseButton = CloseButton(card.transform);
        // Switched off separately from the card, so showing the card does not reveal it too early.
        prompt.refuseButton.gameObject.SetActive(false);
        card.gameObject.SetActive(false);
        prompt.promptPanel = card.gameObject;
        return prompt;
    }

    private static void Badge(Transform button)
    {
        var badge = Place(button, "Badge", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), BadgeSize);
        // Sits on the badge, not on either icon, so it keeps running when one of them is hidden.
        var spinner = badge.gameObject.AddComponent<SpinnerBtn>();
        var ad = Box(badge.transform, "AdsIcon", Centre, Vector2.Zero, BadgeSize, Color.FromBytes(255, 193, 7), UiTextures.Circle);
        Text(ad.transform, "Caption", "AD", SmallSize, Centre, Vector2.Zero, BadgeSize);
        var turning = Box(badge.transform, "SpinnerIcon", Centre, Vector2.Zero, new Vector2(72f, 72f), Ink, UiTextures.Gear);
        spinner.adsIcon = ad.gameObject;
        spinner.spinnerIcon = turning.gameObject;
    }

    private static Button CloseButton(Transform card)
    {
        var disc = Box(card, "CloseButton", Vector2.One, new Vector2(-28f, -28f), CloseButtonSize, Close, UiTextures.Circle);
        // With a centred pivot the offset leads to the disc's middle, 28 units in from the card's
        // top and right edges. A disc wider than 56 therefore overhangs the corner.
        disc.rectTransform.pivot = Centre;
        disc.raycastTarget = true;
        Text(disc.transform, "Cross", "X", LabelSize, Centre, Vector2.Zero, CloseButtonSize);
        var button = disc.gameObject.AddComponent<Button>();
        button.targetGraphic = disc;
        return button;
    }
}
