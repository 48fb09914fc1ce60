namespace TolvaSDK.DataModels;

/// <summary>The kind of a telemetry request; travels as its integer value.</summary>
public enum RequestType
{
    INIT = 0,
    SESSION = 1,
    OPEN = 2,
    PROGRESSION = 3,
    EVENT = 4,
    MONITORING = 5,
    REVENUE = 6,
    TEST = 7,
    TRANSACTION = 8,
}
