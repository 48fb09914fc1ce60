/*
 * Runs the splash in two independent halves: Awake shows the first loading text and starts a loop
 * that steps through the rest, while the icon and name are filled in only when Setup is called.
 * The loop advances the index and ShowCurrent writes the text it points to.
 */
using System.Collections;
using KT.Ferro.Utilities;
using Platform.Objects;
using Platform.UI;

namespace KT.Ferro.UI;

/// <summary>The boot scene's splash: the game's icon, its name in capitals and a "LOADING" label whose dots cycle.</summary>
public sealed class SplashLoadingScreen : Behaviour
{
    private const float StepSeconds = 0.5f;

    public RawImage? gameIconAnimation;
    public Label? productNameText;
    public Label? loadingText;
    public string[] loadingTextArray = ["LOADING.", "LOADING..", "LOADING...", "LOADING"];
    public int currentIndex;

    protected override void Awake()
    {
        currentIndex = 0;
        ShowCurrent();
        StartCoroutine(AnimateLoadingText());
    }

    /// <summary>Shows the icon and the product name of "GameConfigs".</summary>
    public void Setup()
    {
        var configs = GameConfigsSO.GetGameConfigsSO();
        if (configs is null)
            return;
        if (gameIconAnimation is not null)
            gameIconAnimation.texture = configs.icon;
        if (productNameText is not null)
            productNameText.text = configs.productName.ToUpperInvariant();
    }

    private IEnumerator AnimateLoadingText()
    {
        // An empty list ends the loop before its first wait.
        while (loadingTextArray.Length > 0)
        {
            yield return BetterWaitForSeconds.Wait(StepSeconds);
            // The remainder wraps the index: with four texts 3 goes to 0, so a cycle lasts 2
            // seconds.
            currentIndex = (currentIndex + 1) % loadingTextArray.Length;
            ShowCurrent();
        }
    }

    private void ShowCurrent()
    {
        if (loadingText is not null && currentIndex < loadingTextArray.Length)
            loadingText.text = loadingTextArray[currentIndex];
    }
}
