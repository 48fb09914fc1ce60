namespace TolvaSDK.DataModels;

/// <summary>One remote configuration value, as text.</summary>
public sealed class RemoteConfigData
{
    public string? key;
    public string? value;
}
