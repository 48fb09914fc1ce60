namespace TolvaSDK.DataModels;

/// <summary>What the service answers to the init handshake.</summary>
public sealed class InitResponse
{
    public string? user_id;
    public string? gdpr_content;
    public string? country_code;
    public ResponseRemoteContainer? remote;
}
