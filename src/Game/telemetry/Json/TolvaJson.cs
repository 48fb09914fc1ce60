using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Platform.Logging;

namespace TolvaSDK;

/// <summary>Compact JSON of the client's records; reading never throws, it reports why it failed.</summary>
public static class TolvaJson
{
    // Quotes inside text members are written as \" rather than \u0022 so bodies stay readable;
    // nothing here is ever embedded in HTML.
    private static readonly TolvaJsonContext Context = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>The JSON of <paramref name="record"/> by its runtime type, so derived records keep their own members.</summary>
    public static string Serialize<T>(T record) where T : class =>
        JsonSerializer.Serialize(record, Info(record.GetType()));

    public static bool TryDeserialize<T>(string? text, [NotNullWhen(true)] out T? record, out string error) where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = $"empty JSON text for {typeof(T).Name}";
            return false;
        }
        return TryRead(() => JsonSerializer.Deserialize(text, Info(typeof(T))), out record, out error);
    }

    /// <summary>Reads UTF-8 JSON as it lies in a file, without making it text first.</summary>
    public static bool TryDeserialize<T>(byte[] utf8, [NotNullWhen(true)] out T? record, out string error) where T : class
    {
        record = null;
        if (utf8.Length == 0)
        {
            error = $"empty JSON text for {typeof(T).Name}";
            return false;
        }
        return TryRead(() => JsonSerializer.Deserialize(utf8, Info(typeof(T))), out record, out error);
    }

    private static bool TryRead<T>(Func<object?> read, [NotNullWhen(true)] out T? record, out string error) where T : class
    {
        try
        {
            record = (T?)read();
            error = record is null ? $"JSON null where a {typeof(T).Name} was expected" : "";
            return record is not null;
        }
        catch (JsonException e)
        {
            record = null;
            error = $"malformed {typeof(T).Name} JSON: {e.Message}";
            return false;
        }
    }

    /// <summary>Reads <paramref name="text"/>, logging a warning with the reason when it is not a <typeparamref name="T"/>.</summary>
    public static T? FromJson<T>(string? text) where T : class
    {
        if (TryDeserialize<T>(text, out var record, out var error))
            return record;
        Debug.LogWarning("(Tolva) " + error);
        return null;
    }

    private static JsonTypeInfo Info(Type type) =>
        Context.GetTypeInfo(type) ?? throw new NotSupportedException($"{type.Name} has no JSON contract in {nameof(TolvaJsonContext)}.");
}
