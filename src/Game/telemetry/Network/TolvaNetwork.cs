using System.Collections;
using Platform.Hosting;
using Platform.Logging;
using Platform.Web;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The two signed handshakes, the hand-over of queued requests to the Android side, and their state.</summary>
public static class TolvaNetwork
{
    private static State Run => RunState<State>.Current;

    public static bool isInitRequestDone { get => Run.isInitRequestDone; set => Run.isInitRequestDone = value; }
    public static bool isInitRequestSuccess { get => Run.isInitRequestSuccess; set => Run.isInitRequestSuccess = value; }
    public static bool isOpenRequestSuccess { get => Run.isOpenRequestSuccess; set => Run.isOpenRequestSuccess = value; }
    public static bool isOpenRequestProcessing { get => Run.isOpenRequestProcessing; set => Run.isOpenRequestProcessing = value; }
    public static InitResponse? initResponse { get => Run.initResponse; set => Run.initResponse = value; }
    public static InitData? initData { get => Run.initData; set => Run.initData = value; }
    public static long lastStatusCode { get => Run.lastStatusCode; set => Run.lastStatusCode = value; }

    public static string BASE_URL => TolvaBase.ServiceOrigin + "/" + TolvaBase.tolvaApiVersion;
    public static string INIT_EP => BASE_URL + "/open/init";
    public static string SESSION_EP => BASE_URL + "/data/session";
    public static string OPEN_EP => BASE_URL + "/open";
    public static string PROGRESSION_EP => BASE_URL + "/data/progression";
    public static string EVENT_EP => BASE_URL + "/data/event";
    public static string MONITORING_EP => BASE_URL + "/data/monitoring";
    public static string REVENUE_EP => BASE_URL + "/data/revenue";
    public static string TRANSACTION_EP => BASE_URL + "/data/transaction";

    /// <summary>The init exchange: signed, with the previous response hash, answered by 202, 204 or 205.</summary>
    public static IEnumerator PostWithInitResponse(InitData initData)
    {
        var request = new TolvaRequest(RequestType.INIT, initData);
        var data = request.data ?? "";
        Debug.Log("(Tolva) Request Data: " + data);
        using var web = SignedPost(request.url ?? "", data);
        web.SetRequestHeader("x-previous-response-hash", PreviousHashToSend());
        yield return web.SendWebRequest();

        Debug.Log("Request Result " + web.result);
        Debug.Log("Request Code " + web.responseCode);
        lastStatusCode = web.responseCode;
        switch (web.result)
        {
            case WebRequestResult.Success:
                if (!InitAnswer.Adopt(web, initData))
                {
                    isInitRequestDone = true;
                    yield break;
                }
                break;
            case WebRequestResult.InProgress:
                Debug.Log("InProgress");
                break;
            default:
                Debug.Log(web.error);
                isInitRequestDone = true;
                break;
        }
        Debug.Log("Init Request Complete");
    }

    /// <summary>The open post: signed, no hash; its success gates the queue.</summary>
    public static IEnumerator WebPost(TolvaRequest request)
    {
        isOpenRequestProcessing = true;
        request.tryCount++;
        request.lastTryTS = Utilities.Timestamp();
        var data = request.data ?? "";
        Debug.Log("OPEN Request: " + data);
        using var web = SignedPost(request.url ?? "", data);
        yield return web.SendWebRequest();
        Debug.Log("Request Result " + web.result + " " + web.responseCode);
        isOpenRequestSuccess = web.result == WebRequestResult.Success;
        Debug.Log("(Tolva) Open Status Code: " + web.responseCode);
        isOpenRequestProcessing = false;
        yield return null;
    }

    /// <summary>Hands one queued request to the Android side; requests without a user id are dropped.</summary>
    public static IEnumerator Post(TolvaRequest request)
    {
        var now = Utilities.Timestamp();
        Debug.Log(request.tryCount + " - " + (now - request.lastTryTS) + " -> " + request.url);
        request.tryCount++;
        request.lastTryTS = now;
        if (string.IsNullOrEmpty(request.userId))
            yield break;
        TolvaAndroidPlugin.TolvaPost(request.url ?? "", request.data ?? "", TolvaBase.AppID, request.tryCount, request.lastTryTS);
        yield return null;
    }

    /// <summary>Makes a fresh init response the held one and announces a changed user id.</summary>
    public static void SetupOpenResponse(InitResponse initResponse)
    {
        TolvaBase.Response = initResponse;
        var oldId = Platform.Storage.StoredSettings.GetString(TolvaBase.TOLVA_USER_ID_STR, "");
        var newId = initResponse.user_id ?? "";
        Platform.Storage.StoredSettings.SetString(TolvaBase.TOLVA_USER_ID_STR, newId);
        if (oldId.Length > 0 && oldId != newId)
            TolvaBase.Event("user_identity", new CustomData().AddObject("old_user_id", oldId).AddObject("new_user_id", newId));
        TolvaBase.CurrentSession.SetResponseData(initResponse);
        if (lastStatusCode == 202 && initResponse.remote is { } remote)
            RemoteConfigs.SetRemoteConfigs(remote);
    }

    // The hash names the stored response; without a usable one a 204 or 205 could not be adopted,
    // so the service is asked for a whole new response instead of being told a stale hash.
    private static string PreviousHashToSend() => TolvaBase.Response is null ? "" : TolvaBase.PreviousHash;

    // The signature covers exactly the bytes sent: the UTF-8 of the body text.
    private static WebRequest SignedPost(string url, string data)
    {
        var web = WebRequest.Post(url, data);
        web.SetRequestHeader("Content-Type", "application/json");
        web.SetRequestHeader("x-authorization", Utilities.SignString(data, TolvaBase.AppSecret));
        web.SetRequestHeader("x-app-id", TolvaBase.AppID);
        return web;
    }

    private sealed class State
    {
        public bool isInitRequestDone;
        public bool isInitRequestSuccess;
        public bool isOpenRequestSuccess;
        public bool isOpenRequestProcessing;
        public InitResponse? initResponse;
        public InitData? initData;
        public long lastStatusCode;
    }
}
