namespace TolvaSDK.DataModels;

/// <summary>The remote part of an init response: configs and the user's test grouping.</summary>
public sealed class ResponseRemoteContainer
{
    public RemoteConfigData[]? configs;
    public string? user_tag = "NO_TAG";
    public string? ab_test_id;
    public bool update_ab;
}
