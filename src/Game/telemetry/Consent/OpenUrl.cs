using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using Process = System.Diagnostics.Process;
using Platform.Logging;
using Platform.Objects;

namespace TolvaSDK;

/// <summary>Opens the privacy link; the link comes from the network, so only http and https links are opened.</summary>
public sealed class OpenUrl : Behaviour
{
    public string link = "";

    /// <summary>How a checked link is opened; the system's URL handler unless a test replaces it.</summary>
    public static Action<string> Opener { get; set; } = OpenWithSystem;

    public void OpenLink()
    {
        if (!IsWebLink(link))
        {
            Debug.LogWarning($"(Tolva) privacy link ignored, it is not an http or https URL: '{link}'");
            return;
        }
        Opener(link);
    }

    public static bool IsWebLink(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static void OpenWithSystem(string url)
    {
        try
        {
            using var _ = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"(Tolva) cannot open the privacy link: {e.Message}");
        }
    }
}
