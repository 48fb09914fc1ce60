/*
 * Builds event, transaction, revenue and monitoring records and passes them to Queue, which wraps
 * them for RequestQueueSystem. The overloads taking CustomData turn it into JSON text during the
 * call, so later changes to that object do not reach a queued record. The overloads taking a
 * string store it as given, without parsing it. A call before init is still queued; WarnIfNotInit
 * only logs.
 */
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>Record operations: each builds its record, wraps it and queues it.</summary>
public static partial class TolvaBase
{
    public static void Event(string type, CustomData? customData)
    {
        WarnIfNotInit();
        var record = new EventData().CreateEventData();
        record.type = type;
        if (customData is not null)
            record.custom_data = Utilities.BuildCustomJson(customData);
        Queue(RequestType.EVENT, record);
    }

    public static void Event(string type, string? jsonData)
    {
        WarnIfNotInit();
        var record = new EventData().CreateEventData();
        record.type = type;
        record.custom_data = jsonData;
        Queue(RequestType.EVENT, record);
    }

    public static void Transaction(string type, long amount, long final_amount, string source) =>
        Queue(RequestType.TRANSACTION, new TransactionData().CreateTransactionData(type, amount, final_amount, source));

    /// <summary>
    /// The conversion yields a string, which selects the overload below; passing customData itself
    /// would call this method again. A bare null literal as the third argument is ambiguous between
    /// the two and needs a cast.
    /// </summary>
    public static void RevenueEvent(string type, CustomData? revData, CustomData? customData) =>
        RevenueEvent(type, revData, customData is null ? null : Utilities.BuildCustomJson(customData));

    public static void RevenueEvent(string type, CustomData? revData, string? customData)
    {
        WarnIfNotInit();
        var record = new RevenueData().CreateRevenueData();
        record.type = type;
        if (revData is not null)
            record.rev_data = Utilities.BuildCustomJson(revData);
        record.custom_data = customData;
        Queue(RequestType.REVENUE, record);
    }

    /// <summary>
    /// Ad impressions travel as REVENUE requests and are told apart only by their type text.
    /// </summary>
    public static void AdImpressionEvent(CustomData? revData, CustomData? customData) =>
        RevenueEvent("ad_impression", revData, customData);

    public static void AdImpressionEvent(CustomData? revData, string? customData) =>
        RevenueEvent("ad_impression", revData, customData);

    /// <summary>
    /// ReportOnce also comes through here, with "error" or "exception" as the type and a serialized
    /// LogData as the text.
    /// </summary>
    public static void MonitoringData(string type, string? jsonData)
    {
        WarnIfNotInit();
        var record = new MonitoringData<string>().CreateMonitoringData();
        record.type = type;
        record.log_data = jsonData;
        Queue(RequestType.MONITORING, record);
    }

    public static void MonitoringData(string type, CustomData? customData) =>
        MonitoringData(type, customData is null ? null : Utilities.BuildCustomJson(customData));
}
