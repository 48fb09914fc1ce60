using KT.Ferro.UI;
using Platform.Objects;
using Platform.UI;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The game scene's screen: one canvas scaled from the 1080 × 1920 reference so the whole
/// reference fits any window, holding the upgrade cards, the UI manager, its three panels and the
/// cash-out button; the tutorial and the tap flashes draw on canvases of their own above it.
/// </summary>
internal static class GameUi
{
    public static UIManager Build(RemoteConfigManager tuning)
    {
        var root = new GameObject("UI");
        RectTransform.For(root);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = UiLayout.ReferenceResolution;
        scaler.screenMatchMode = ScreenMatchMode.Expand;

        // Below the panels: the tap-to-start cover takes the first press; the cash-out button lies
        // above that cover, as it always answered, and under an open settings panel, which takes every press.
        var cards = UpgradePanel.Build(root.transform, tuning);
        var inGame = InGamePanel.Build(root.transform, out var settingsButton);
        var cashOut = CashOutPanel.Build(root.transform);
        var settings = SettingsPanel.Build(root.transform, settingsButton);
        var currency = CurrencyPanel.Build(root.transform);
        var manager = root.AddComponent<UIManager>();
        manager.inGameUI = inGame;
        manager.currencyUI = currency;
        manager.settingsUI = settings;
        manager.focusablePanels = [inGame, currency, settings];
        TutorialScreen.Build(cards, inGame, cashOut, tuning);
        TapFlashLayer.Build();
        return manager;
    }
}
