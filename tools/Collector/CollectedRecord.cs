using System.Text.Json.Nodes;

namespace MintFloor.Collector;

/// <summary>One data record as it arrived: its kind, when, and its body.</summary>
public sealed record CollectedRecord(string Kind, DateTimeOffset Received, JsonObject Body)
{
    /// <summary>The client's user id, or empty text for a record sent before the client had one.</summary>
    public string UserId => Member("user_id") ?? "";

    public string? SessionNumber => Member("session_num");

    /// <summary>A member as text: a string as it stands, anything else as its JSON; null when absent or null.</summary>
    public string? Member(string name) => Body[name] switch
    {
        null => null,
        JsonValue v when v.TryGetValue<string>(out var text) => text,
        var node => node.ToJsonString(CollectorJson.Options),
    };

    public JsonObject ToJson() => new()
    {
        ["kind"] = Kind,
        ["received"] = Received.ToString("O"),
        ["body"] = Body.DeepClone(),
    };

    public string ToJsonLine() => ToJson().ToJsonString(CollectorJson.Options);
}
