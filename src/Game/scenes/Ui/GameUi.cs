using KT.Ferro.UI;
using Platform.Objects;
using Platform.UI;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The game scene's screen: one canvas scaled from the 1080 × 1920 reference so the whole
/// reference fits any window, holding the UI manager, its three panels and the cash-out button.
/// </summary>
internal static class GameUi
{
    public static UIManager Build()
    {
        var root = new GameObject("UI");
        RectTransform.For(root);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = UiLayout.ReferenceResolution;
        scaler.screenMatchMode = ScreenMatchMode.Expand;

        var inGame = InGamePanel.Build(root.transform, out var settingsButton);
        var settings = SettingsPanel.Build(root.transform, settingsButton);
        var currency = CurrencyPanel.Build(root.transform);
        CashOutPanel.Build(root.transform);
        var manager = root.AddComponent<UIManager>();
        manager.inGameUI = inGame;
        manager.currencyUI = currency;
        manager.settingsUI = settings;
        manager.focusablePanels = [inGame, currency, settings];
        return manager;
    }
}
