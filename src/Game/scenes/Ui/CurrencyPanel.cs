using System.Numerics;
using KT.Ferro.UI.Currency;
using Platform.Objects;
using Platform.UI;
using static MintFloor.Scenes.Ui.UiLayout;
using static MintFloor.Scenes.Ui.UiShapes;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The money display: the money pill at the top left (the bill icon that punches and the amount),
/// and the group of bills a credit sends flying up to the icon.
/// </summary>
internal static class CurrencyPanel
{
    /// <summary>A bill as the spend animation throws it, drawn from the "MoneyIcon" ring.</summary>
    public static readonly Prefab MoneyIcon = new(CurrencyUI.MoneyIconPoolTag, () =>
    {
        var icon = new GameObject(CurrencyUI.MoneyIconPoolTag);
        RectTransform.For(icon).sizeDelta = MoneyIconSize;
        Tint(RectTransform.For(icon), BillGreen, UiTextures.Bill);
        return icon;
    });

    public static CurrencyUI Build(Transform root)
    {
        var panelRect = Stretch(root, "CurrencyUI");
        panelRect.gameObject.AddComponent<Canvas>();
        var panel = panelRect.gameObject.AddComponent<CurrencyUI>();
        panel.moneyIconTemplate = MoneyIcon;
        panel.moneyAnimationDuration = MoneyAnimationDuration;

        var pill = Box(panelRect.transform, "PlayerMoney", new Vector2(0f, 1f), new Vector2(EdgeGap, -EdgeGap), MoneyPillSize, Bar, UiTextures.MoneyPill).transform;
        var amountLeft = MoneyIconSize.X + 48f;
        Text(pill, "Amount", "$0", LabelSize, new Vector2(0f, 0.5f), new Vector2(amountLeft, 0f), new Vector2(MoneyPillSize.X - amountLeft - 24f, MoneyPillSize.Y),
            TextAlignment.Left);
        var icon = Box(pill, "MoneyIcon", new Vector2(0f, 0.5f), new Vector2(MoneyIconSize.X * 0.5f + 24f, 0f), MoneyIconSize, BillGreen, UiTextures.Bill);
        icon.rectTransform.pivot = Centre;
        panel.target = icon.transform;

        IconGroup(panelRect.transform, icon.transform);
        return panel;
    }

    /// <summary>Bills scattered round a point on a golden-angle spiral, hidden until a credit sends them.</summary>
    private static void IconGroup(Transform panel, Transform target)
    {
        var group = Place(panel, "MoneyIconGroup", Centre, IconGroupCentre, Vector2.Zero);
        var icons = group.gameObject.AddComponent<MoneyIconGroup>();
        icons.target = target;
        for (var i = 0; i < IconGroupCount; i++)
        {
            var angle = i * 2.39996f;
            var radius = IconGroupSpread * MathF.Sqrt((i + 0.5f) / IconGroupCount);
            var position = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            var bill = Box(group.transform, "Icon" + i, Centre, position, MoneyIconSize, BillGreen, UiTextures.Bill);
            bill.gameObject.AddComponent<MoneyIconAnimations>();
            bill.gameObject.SetActive(false);
        }
        group.gameObject.SetActive(false);
    }
}
