namespace TolvaSDK.DataModels;

/// <summary>The ids of one ad network.</summary>
public sealed class NetworkId
{
    public string? key;
    public string[]? value;
}
