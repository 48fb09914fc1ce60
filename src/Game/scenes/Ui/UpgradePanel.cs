/*
 * Builds a bottom-centred panel holding two upgrade cards and returns the manager that lists them.
 * Build calls Card once per upgrade for the shared frame, labels, price pill and overlay, then
 * adds what differs: an icon each, and a maximum mark on the speed card alone. The icon and mark
 * helpers work on a finished card, because they depend on the children and price label that Card
 * made.
 */
using System.Numerics;
using KTFerro.UI.Scripts.IncrementalUI;
using Platform.Objects;
using Platform.UI;
using static MintFloor.Scenes.Ui.UiLayout;
using static MintFloor.Scenes.Ui.UiShapes;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The upgrade cards side by side at the bottom of the screen, buy a printer on the left and clock
/// speed on the right, and the manager that indexes them. A whole card is its buy button; its
/// grey overlay lets clicks through, so a refused click still shakes the card.
/// </summary>
internal static class UpgradePanel
{
    public static IncrementalManager Build(Transform root, RemoteConfigManager tuning)
    {
        // The width is two cards plus one gap, so cards flush with the panel's two ends leave
        // exactly that gap between them.
        var panel = Place(root, "UpgradeCards", new Vector2(0.5f, 0f), new Vector2(0f, EdgeGap), new Vector2(UpgradeCardSize.X * 2f + UpgradeCardGap, UpgradeCardSize.Y));
        var add = Card<IncrementalAddCard>(panel.transform, "AddCard", "PRINTER", new Vector2(0f, 0.5f), tuning.addData);
        BillIcon(add.transform);
        var speed = Card<IncrementalFiniteCard>(panel.transform, "SpeedCard", "SPEED", new Vector2(1f, 0.5f), tuning.speedData);
        SpeedIcon(speed.transform);
        MaxedOut(speed);
        var manager = panel.gameObject.AddComponent<IncrementalManager>();
        // The order fixes the indexes: 0 is the printer card, 1 the speed card.
        manager.incrementalList = [add, speed];
        return manager;
    }

    /// <summary>
    /// Makes the parts common to both cards and hands them to the card component through its
    /// fields. The caller's anchor picks the panel edge, and the track is the tuning data for that
    /// upgrade.
    /// </summary>
    private static T Card<T>(Transform panel, string name, string title, Vector2 anchor, IncrementalData track) where T : IncrementalCard, new()
    {
        var face = Box(panel, name, anchor, Vector2.Zero, UpgradeCardSize, UiLayout.UpgradeCard, UiTextures.UpgradeCard);
        face.rectTransform.pivot = Centre;
        // With a centred pivot, half a card's width inwards puts the card's edge on the panel's
        // edge: anchor 0 gives +0.5 widths, anchor 1 gives -0.5.
        face.rectTransform.anchoredPosition = new Vector2((anchor.X - 0.5f) * -UpgradeCardSize.X, 0f);
        face.raycastTarget = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var card = face.gameObject.AddComponent<T>();
        card.currencyButton = button;
        card.incrementalData = track;

        var t = face.transform;
        Text(t, "Title", title, LabelSize, new Vector2(0f, 1f), new Vector2(180f, -26f), new Vector2(280f, 70f), TextAlignment.Left);
        card.levelLabel = Text(t, "Level", "Lv.1", SmallSize, new Vector2(0f, 1f), new Vector2(180f, -98f), new Vector2(280f, 56f), TextAlignment.Left);
        var pill = Box(t, "PricePill", new Vector2(0.5f, 0f), new Vector2(0f, 28f), PricePillSize, UiLayout.PricePill, UiTextures.PricePill);
        pill.rectTransform.pivot = new Vector2(0.5f, 0f);
        card.priceLabel = Text(pill.transform, "Price", "", LabelSize, Centre, Vector2.Zero, PricePillSize);
        // Made after the labels and the pill, so as a later sibling it is drawn over them.
        var overlay = Box(t, "Disabled", Centre, Vector2.Zero, UpgradeCardSize, CardDisabled, UiTextures.UpgradeCard);
        overlay.rectTransform.pivot = Centre;
        card.disabledCard = overlay.gameObject;
        return card;
    }

    private static void BillIcon(Transform card)
    {
        var icon = Box(card, "Icon", new Vector2(0f, 1f), new Vector2(40f + UpgradeIconSize.X * 0.5f, -60f), new Vector2(UpgradeIconSize.X, UpgradeIconSize.Y * 0.6f), BillGreen, UiTextures.Bill);
        icon.rectTransform.pivot = Centre;
        // The overlay already exists by now, so the icon moves to the front of the child list to
        // be drawn beneath it.
        icon.transform.SetSiblingIndex(0);
    }

    private static void SpeedIcon(Transform card)
    {
        var icon = Box(card, "Icon", new Vector2(0f, 1f), new Vector2(40f + UpgradeIconSize.X * 0.5f, -60f), UpgradeIconSize * 0.8f, UiLayout.SpeedIcon, UiTextures.Circle);
        icon.rectTransform.pivot = Centre;
        // A child of the circle, so the arrows go with it when its sibling index changes.
        Text(icon.transform, "Arrows", ">>", LabelSize, Centre, Vector2.Zero, UpgradeIconSize);
        icon.transform.SetSiblingIndex(0);
    }

    /// <summary>The speed card's top: "MAX" where the price was, the price pill put away.</summary>
    private static void MaxedOut(IncrementalFiniteCard card)
    {
        // Same anchor, offset and size as the price pill, so the mark takes the pill's place. It
        // starts hidden.
        var mark = Text(card.transform, "Max", "MAX", TitleSize, new Vector2(0.5f, 0f), new Vector2(0f, 28f), PricePillSize);
        mark.color = UiLayout.MaxMark;
        mark.gameObject.SetActive(false);
        card.maxText = mark.gameObject;
        // The label's parent is the pill itself, so closing it removes background and price
        // together. Without a price label the list is left as it was.
        if (card.priceLabel?.transform.parent is { } pill)
            card.closeOnMax = [pill.gameObject];
    }
}
