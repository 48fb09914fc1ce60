/*
 * Fills the consent prompt's labels and privacy link from a content record and remembers that play
 * was pressed. Setup puts the texts in place; PlayButtonPressed then sets the acceptance flag and
 * raises the event. The event carries no arguments, so a listener that needs the result reads
 * IsAcceptGDPR.
 */
using Platform.Device;
using Platform.Objects;
using Platform.UI;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The consent prompt: shows the service's texts and reports when the player pressed play.</summary>
public sealed class GDPRPromt : Behaviour
{
    public const string TemplateName = "GDPRPrompt";
    public const string HeaderPrefix = "Thanks you for downloading ";

    public Canvas? canvas;
    public Label? header;
    public Label? header_content;
    public Label? adversting_btn;
    public Label? analytics_btn;
    public Label? privacy_btn;
    public Label? privacy_content;
    public OpenUrl? openUrl;

    private bool isAcceptGDPR;

    public event Action? OnPlayButtonPressed;

    public bool IsAcceptGDPR => isAcceptGDPR;

    /// <summary>
    /// A null text or link is written as empty text rather than skipped, so a second call leaves
    /// nothing of the earlier content on an assigned label.
    /// </summary>
    public void Setup(GDPRContent content)
    {
        if (canvas is not null)
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
        SetText(header, HeaderPrefix + AppInfo.productName);
        SetText(header_content, content.header_content);
        SetText(adversting_btn, content.advertising_btn);
        SetText(analytics_btn, content.analytics_btn);
        SetText(privacy_btn, content.privacy_btn);
        SetText(privacy_content, content.privacy_content);
        if (openUrl is not null)
            openUrl.link = content.privacy_link ?? "";
    }

    public void PlayButtonPressed()
    {
        // Set before the event is raised, so a handler that reads IsAcceptGDPR already sees true.
        isAcceptGDPR = true;
        OnPlayButtonPressed?.Invoke();
    }

    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
            label.text = text ?? "";
    }
}
