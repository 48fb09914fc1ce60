/*
 * Passes game events on to TolvaBase and takes the callbacks that tell how posts and the consent
 * request went. The static Send methods first ask CheckInit, which refuses only when there is no
 * client object, so records are taken before init too. Both response callbacks let
 * RequestQueueSystem process its queues again, and FailedRequest also offers the request back to
 * it. AskConsent runs inside the init routine, which sets isInit only after it ends.
 */
using System.Collections;
using Platform.Assets;
using Platform.Logging;
using Platform.Objects;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The client's public record operations, its callbacks by name and its consent step.</summary>
public sealed partial class Tolva
{
    public static void SendProgressionData(LevelEvent eventType, CustomData? customData)
    {
        if (!CheckInit())
            return;
        Debug.Log(eventType + " Type Progression Data");
        TolvaBase.HandleProgressionData(eventType, customData);
        // Also reached when the call above dropped a repeated event, so a second Start still
        // resets the frame-rate check.
        TolvaBase.HandleMonitoringData(eventType);
    }

    public static void SendCustomEvent(string type, CustomData? customData)
    {
        if (CheckInit())
            TolvaBase.Event(type, customData);
    }

    public static void SendCustomEvent(string type, string? jsonData)
    {
        if (CheckInit())
            TolvaBase.Event(type, jsonData);
    }

    public static void SendTransactionEvent(string type, long amount, long final_amount, string source)
    {
        if (CheckInit())
            TolvaBase.Transaction(type, amount, final_amount, source);
    }

    public void FailedRequest(string jsonResponse)
    {
        Debug.Log("Post Error");
        // Set before the parse, so text that yields no request still lets the queues go on.
        RequestQueueSystem.processQueues = true;
        if (TolvaJson.FromJson<TolvaRequest>(jsonResponse) is { } request)
            RequestQueueSystem.TryAddFailedRequest(request);
    }

    public void SuccessResponse(string jsonResponse)
    {
        Debug.Log("Post Success");
        Debug.Log(jsonResponse);
        RequestQueueSystem.processQueues = true;
        RequestQueueSystem.MarkChanged();
    }

    public void SetConsentStatus(string status)
    {
        // The match is case-sensitive: for "denied" listeners get NotDetermined, while
        // TolvaBase.ConsentStatus keeps the raw "denied".
        var mapped = status switch
        {
            "Authorized" => IDFAStatus.Authorized,
            "Denied" => IDFAStatus.Denied,
            "Restricted" => IDFAStatus.Restricted,
            _ => IDFAStatus.NotDetermined,
        };
        TolvaBase.ConsentStatus = status;
        OnSetConsentStatus?.Invoke(mapped);
    }

    public void ShowAlertCallBack(string _) => OnShowAlertCallBack?.Invoke();

    // Consent text that does not read as a prompt is skipped: the init must still complete.
    private IEnumerator AskConsent(InitResponse response)
    {
        var content = TolvaJson.FromJson<GDPRContent>(response.gdpr_content);
        var template = Resources.Load<Prefab>(GDPRPromt.TemplateName);
        if (content is null || template is null)
        {
            Debug.LogWarning("(Tolva) consent prompt skipped: " + (content is null ? "its texts are unreadable" : "no prompt template"));
            yield break;
        }
        var prompt = Instantiate(template, transform).GetComponentInChildren<GDPRPromt>(true);
        if (prompt is null)
            yield break;
        prompt.Setup(content);
        // Looks once a frame, with no time limit; the init routine waits here, so OnInitialized is
        // not raised until IsAcceptGDPR turns true.
        while (!prompt.IsAcceptGDPR)
            yield return null;
        yield return null;
    }
}
