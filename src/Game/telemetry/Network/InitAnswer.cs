using Platform.Logging;
using Platform.Web;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>Adopts a successful init answer by its status code: 202 new, 204 unchanged, 205 new remote part.</summary>
internal static class InitAnswer
{
    public const string RemoteContainerHeader = "x-remote-container";

    /// <summary>False when the answer or the stored response could not be used; the caller ends the init as not successful.</summary>
    public static bool Adopt(WebRequest web, InitData initData)
    {
        switch (web.responseCode)
        {
            case 202:
                return AdoptNew(web, initData);
            case 204:
                return AdoptStored(initData, remote: null, web);
            case 205:
                var body = RemoteBodyOf(web);
                var remote = TolvaJson.FromJson<ResponseRemoteContainer>(body);
                if (remote is null)
                    return false;
                Debug.Log("Tolva Response" + body);
                return AdoptStored(initData, remote, web);
            default:
                Debug.Log(web.responseCode);
                TolvaNetwork.isInitRequestDone = true;
                return true;
        }
    }

    // Standard HTTP servers may not send a body with 205, so such a server carries the remote
    // container base64-encoded in a header instead; a body, when there is one, wins.
    private static string? RemoteBodyOf(WebRequest web)
    {
        if (!string.IsNullOrEmpty(web.responseText) || web.GetResponseHeader(RemoteContainerHeader) is not { } encoded)
            return web.responseText;
        try
        {
            return System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(encoded));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static bool AdoptNew(WebRequest web, InitData initData)
    {
        var response = TolvaJson.FromJson<InitResponse>(web.responseText);
        if (response is null)
            return false;
        TolvaNetwork.initData = initData;
        TolvaNetwork.initResponse = response;
        Debug.Log("(Tolva Raw) " + web.responseText);
        Debug.Log("Init Request Success");
        var stored = Utilities.CopyInitResponse(response);
        stored.gdpr_content = "";
        StoreResponse(stored, web);
        return Succeed();
    }

    private static bool AdoptStored(InitData initData, ResponseRemoteContainer? remote, WebRequest web)
    {
        if (!Utilities.TryJsonConvertByFileName<InitResponse>(TolvaBase.TOLVA_USER_DATA_STR, out var stored))
        {
            Debug.LogWarning("(Tolva) the service kept the stored response, but there is no usable stored response");
            return false;
        }
        TolvaNetwork.initData = initData;
        if (remote is not null)
        {
            stored.remote = remote;
            StoreResponse(stored, web);
        }
        TolvaNetwork.initResponse = stored;
        return Succeed();
    }

    // The response goes first and the hash only once the response is on disk: a hash must never
    // name a response the file does not hold, or the service would answer 204 to nothing.
    private static void StoreResponse(InitResponse stored, WebRequest web)
    {
        if (Utilities.SaveToFile(TolvaBase.TOLVA_USER_DATA_STR, TolvaJson.Serialize(stored)))
            TolvaBase.PreviousHash = web.GetResponseHeader("response-hash") ?? "";
    }

    private static bool Succeed()
    {
        TolvaNetwork.isInitRequestDone = true;
        TolvaNetwork.isInitRequestSuccess = true;
        return true;
    }
}
