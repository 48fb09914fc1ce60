namespace TolvaSDK.DataModels;

/// <summary>The consent prompt's texts, carried as JSON text inside an init response.</summary>
public sealed class GDPRContent
{
    public string? header_content;
    public string? advertising_btn;
    public string? analytics_btn;
    public string? privacy_btn;
    public string? privacy_content;
    public string? privacy_link;
}
