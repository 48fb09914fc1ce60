namespace TolvaSDK.DataModels;

/// <summary>The saved offline queue.</summary>
public sealed class QueueData
{
    public List<TolvaRequest>? queue;
}
