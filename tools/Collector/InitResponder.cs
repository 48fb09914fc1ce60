using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace MintFloor.Collector;

/// <summary>
/// Works out the init answer. The response hash has two halves, the identity part (country and
/// consent texts) and the remote part, so a returning client's previous hash tells which changed:
/// neither gives 204, only the remote gives 205 with the remote container, anything else 202.
/// </summary>
public static class InitResponder
{
    public sealed record Answer(int Status, string? Body, string? ResponseHash);

    public static Answer Respond(CollectorSettings settings, string requestBody, string? previousHash)
    {
        var remote = settings.Remote.ToJsonString(CollectorJson.Options);
        var gdpr = settings.Gdpr?.ToJsonString(CollectorJson.Options) ?? "";
        var identityHalf = Half(settings.CountryCode + "\n" + gdpr);
        var hash = identityHalf + "." + Half(remote);
        if (previousHash == hash)
            return new Answer(204, null, null);
        if (previousHash is { } previous && previous.StartsWith(identityHalf + ".", StringComparison.Ordinal))
            return new Answer(205, remote, hash);
        var response = new JsonObject
        {
            ["user_id"] = UserIdOf(requestBody) ?? Guid.NewGuid().ToString("N"),
            ["gdpr_content"] = gdpr,
            ["country_code"] = settings.CountryCode,
            ["remote"] = JsonNode.Parse(remote),
        };
        return new Answer(202, response.ToJsonString(CollectorJson.Options), hash);
    }

    // A returning client keeps its id; a new one gets a fresh id.
    private static string? UserIdOf(string body)
    {
        try
        {
            return JsonNode.Parse(body) is JsonObject o && o["user_id"] is JsonValue v && v.TryGetValue<string>(out var id) && id.Length > 0 ? id : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Half(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
}
