namespace TolvaSDK.DataModels;

/// <summary>One focus period of the app, sent when focus is lost.</summary>
public sealed class SessionData : BaseData
{
    public long start_time = Utilities.Timestamp();
    public long end_time;
    public double duration;

    public SessionData CreateSessionData()
    {
        var now = Utilities.Timestamp();
        start_time = now;
        CreateBaseData(now);
        session_num = TolvaBase.SessionNumber;
        return this;
    }

    public long GetSessionID() => start_time;

    public void AssignEndTimeAndDuration(long endTime)
    {
        end_time = endTime;
        // Single precision first, as the service's other clients compute it, then one decimal.
        var seconds = (float)(endTime - start_time) * 0.001f;
        duration = Math.Round((double)seconds, 1, MidpointRounding.ToEven);
    }
}
