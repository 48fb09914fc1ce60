using System.Text.Json.Nodes;

namespace MintFloor.Collector;

/// <summary>One data record as it arrived: its kind, when, and its body.</summary>
public sealed record CollectedRecord(string Kind, DateTimeOffset Received, JsonNode Body)
{
    public string ToJsonLine() => new JsonObject
    {
        ["kind"] = Kind,
        ["received"] = Received.ToString("O"),
        ["body"] = Body.DeepClone(),
    }.ToJsonString(CollectorJson.Options);
}
