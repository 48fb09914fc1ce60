using Platform.Device;
using Platform.Objects;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The consent prompt: shows the service's texts and reports when the player pressed play.</summary>
public sealed class GDPRPromt : Behaviour
{
    public const string TemplateName = "GDPRPrompt";
    public const string HeaderPrefix = "Thanks you for downloading ";

    public string header = "";
    public string header_content = "";
    public string adversting_btn = "";
    public string analytics_btn = "";
    public string privacy_btn = "";
    public string privacy_content = "";
    public OpenUrl? openUrl;

    private bool isAcceptGDPR;

    public event Action? OnPlayButtonPressed;

    public bool IsAcceptGDPR => isAcceptGDPR;

    public void Setup(GDPRContent content)
    {
        header = HeaderPrefix + AppInfo.productName;
        header_content = content.header_content ?? "";
        adversting_btn = content.advertising_btn ?? "";
        analytics_btn = content.analytics_btn ?? "";
        privacy_btn = content.privacy_btn ?? "";
        privacy_content = content.privacy_content ?? "";
        if (openUrl is not null)
            openUrl.link = content.privacy_link ?? "";
    }

    public void PlayButtonPressed()
    {
        isAcceptGDPR = true;
        OnPlayButtonPressed?.Invoke();
    }
}
