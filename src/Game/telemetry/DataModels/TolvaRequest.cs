using System.Text.Json.Serialization;

namespace TolvaSDK.DataModels;

/// <summary>One record on its way to the service: its URL, its JSON and its send attempts.</summary>
public sealed class TolvaRequest
{
    public string? url;
    public string? data;
    public int tryCount;
    public long lastTryTS;
    public string? userId;
    public RequestType requestType;

    [JsonConstructor]
    public TolvaRequest()
    {
    }

    /// <summary>Wraps a record; its JSON is made here, once.</summary>
    public TolvaRequest(RequestType requestType, BaseData data)
    {
        this.requestType = requestType;
        url = GetRequestUrl(requestType);
        this.data = TolvaJson.Serialize(data);
        userId = data.user_id;
    }

    public static string GetRequestUrl(RequestType type) => type switch
    {
        RequestType.INIT => TolvaNetwork.INIT_EP,
        RequestType.SESSION => TolvaNetwork.SESSION_EP,
        RequestType.OPEN => TolvaNetwork.OPEN_EP,
        RequestType.PROGRESSION => TolvaNetwork.PROGRESSION_EP,
        RequestType.EVENT => TolvaNetwork.EVENT_EP,
        RequestType.MONITORING => TolvaNetwork.MONITORING_EP,
        RequestType.REVENUE => TolvaNetwork.REVENUE_EP,
        RequestType.TRANSACTION => TolvaNetwork.TRANSACTION_EP,
        _ => "",
    };
}
