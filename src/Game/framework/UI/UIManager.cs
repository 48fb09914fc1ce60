using KT.Ferro.SceneManagement;
using KT.Ferro.UI.Currency;
using KT.Ferro.UI.InGame;
using Platform.Logging;
using Platform.Objects;

namespace KT.Ferro.UI;

/// <summary>
/// Owns the panels of the game's screen and initialises them when it is created. It can focus one
/// panel — show only that panel's canvas — and later give every panel back the canvas flag it had
/// at start-up.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public InGameUI? inGameUI;
    public CurrencyUI? currencyUI;
    public SettingsUI? settingsUI;

    /// <summary>The panels that focusing switches, in the order their start-up flags are recorded.</summary>
    public List<UIPanel> focusablePanels = [];

    public bool isContinueOrFailed;

    private readonly List<bool> _defaultCanvasValues = [];
    private bool _isFocusingPanel;
    private Type? _focusingPanelType;

    public InGameUI? InGameUI => inGameUI;

    public CurrencyUI? CurrencyUI => currencyUI;

    public SettingsUI? SettingsUI => settingsUI;

    public bool IsFocusingPanel => _isFocusingPanel;

    public Action<Type>? OnPanelFocus { get; set; }

    /// <summary>Runs with the class that was focused.</summary>
    public Action<Type>? OnPanelUnfocus { get; set; }

    protected override void Awake()
    {
        Initialize(inGameUI, nameof(inGameUI));
        Initialize(currencyUI, nameof(currencyUI));
        Initialize(settingsUI, nameof(settingsUI));
        foreach (var panel in focusablePanels)
            _defaultCanvasValues.Add(panel.IsCanvasEnable);
    }

    private void Initialize(UIPanel? panel, string field)
    {
        if (panel is null)
            Debug.LogError($"-----> {name}: {field} is not set; that panel stays uninitialised.");
        else
            panel.Initialize();
    }

    /// <summary>Shows exactly the focusable panels of <paramref name="panelType"/> and hides the others.</summary>
    public void FocusPanel(Type panelType)
    {
        foreach (var panel in focusablePanels)
            panel.SetCanvasEnable(panel.GetType() == panelType);
        _focusingPanelType = panelType;
        _isFocusingPanel = true;
        OnPanelFocus?.Invoke(panelType);
    }

    /// <summary>Ends the level as won, once: the level counters advance and the success screen shows.</summary>
    public void SuccessGame() => EndLevel(static () => LevelManager.InitLevelComplete(0), inGameUI?.successPanel);

    /// <summary>Ends the level as lost, once: the fail screen shows; the levels stay as they are.</summary>
    public void FailGame() => EndLevel(static () => LevelManager.InitLevelFail(0), inGameUI?.failPanel);

    private void EndLevel(Action report, GameObject? screen)
    {
        if (isContinueOrFailed)
            return;
        report();
        isContinueOrFailed = true;
        screen?.SetActive(true);
    }

    /// <summary>Gives every focusable panel back the canvas flag it had at start-up, whatever changed it since.</summary>
    public void UnfocusPanel()
    {
        for (var i = 0; i < focusablePanels.Count && i < _defaultCanvasValues.Count; i++)
            focusablePanels[i].SetCanvasEnable(_defaultCanvasValues[i]);
        _isFocusingPanel = false;
        if (_focusingPanelType is { } focused)
            OnPanelUnfocus?.Invoke(focused);
        _focusingPanelType = null;
    }
}
