using System.Text.Json.Serialization;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>Compile-time JSON contracts of every record the client writes or reads.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(BaseData))]
[JsonSerializable(typeof(SessionData))]
[JsonSerializable(typeof(InitData))]
[JsonSerializable(typeof(OpenData))]
[JsonSerializable(typeof(EventData))]
[JsonSerializable(typeof(ProgressionData))]
[JsonSerializable(typeof(RevenueData))]
[JsonSerializable(typeof(TransactionData))]
[JsonSerializable(typeof(MonitoringData<string>))]
[JsonSerializable(typeof(LogData))]
[JsonSerializable(typeof(FPSData))]
[JsonSerializable(typeof(InitResponse))]
[JsonSerializable(typeof(ResponseRemoteContainer))]
[JsonSerializable(typeof(GDPRContent))]
[JsonSerializable(typeof(TolvaRequest))]
[JsonSerializable(typeof(QueueData))]
[JsonSerializable(typeof(AdConfigData))]
internal sealed partial class TolvaJsonContext : JsonSerializerContext
{
}
