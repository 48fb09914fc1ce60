namespace TolvaSDK.DataModels;

/// <summary>An error or exception log message, sent inside a monitoring record.</summary>
public sealed class LogData
{
    public string? log_string;
    public string? stack_trace;
}
