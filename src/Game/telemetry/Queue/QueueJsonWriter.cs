using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// Writes the saved queue's JSON, byte for byte what the client's serialiser writes, in a fraction
/// of its time. Nearly all of a queue's bytes are the requests' data: record JSON of plain ASCII
/// whose every quote must be escaped, which the general serialiser does one character at a time.
/// Here such text is escaped in runs between its quotes and backslashes; any other text is left to
/// the general writer, so the output never differs.
/// </summary>
internal static class QueueJsonWriter
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true };
    private static readonly JsonEncodedText Queue = JsonEncodedText.Encode("queue");
    private static readonly JsonEncodedText Url = JsonEncodedText.Encode("url");
    private static readonly JsonEncodedText Data = JsonEncodedText.Encode("data");
    private static readonly JsonEncodedText TryCount = JsonEncodedText.Encode("tryCount");
    private static readonly JsonEncodedText LastTryTS = JsonEncodedText.Encode("lastTryTS");
    private static readonly JsonEncodedText UserId = JsonEncodedText.Encode("userId");
    private static readonly JsonEncodedText RequestKind = JsonEncodedText.Encode("requestType");

    /// <summary>
    /// The UTF-8 JSON of a <see cref="QueueData"/> holding <paramref name="queue"/>, in the buffer it was
    /// written to: a long backlog's megabytes are not copied once more only to be written to the file.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ReadOnlyMemory<byte> Write(IReadOnlyList<TolvaRequest> queue)
    {
        var buffer = new ArrayBufferWriter<byte>(64 + queue.Count * 1024);
        var literal = new ArrayBufferWriter<byte>(4096);
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteStartArray(Queue);
            foreach (var request in queue)
            {
                json.WriteStartObject();
                json.WriteString(Url, request.url);
                WriteData(json, request.data, literal);
                json.WriteNumber(TryCount, request.tryCount);
                json.WriteNumber(LastTryTS, request.lastTryTS);
                json.WriteString(UserId, request.userId);
                json.WriteNumber(RequestKind, (int)request.requestType);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.WrittenMemory;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteData(Utf8JsonWriter json, string? data, ArrayBufferWriter<byte> literal)
    {
        // Outside printable ASCII the general writer's rules are many; it keeps them.
        if (data is null || data.AsSpan().IndexOfAnyExceptInRange(' ', '~') >= 0)
        {
            json.WriteString(Data, data);
            return;
        }
        // At most two bytes a character, and the two quotes.
        var bytes = literal.GetSpan(data.Length * 2 + 2);
        var n = 0;
        bytes[n++] = (byte)'"';
        foreach (var c in data)
        {
            if (c is '"' or '\\')
                bytes[n++] = (byte)'\\';
            bytes[n++] = (byte)c;
        }
        bytes[n++] = (byte)'"';
        json.WritePropertyName(Data);
        json.WriteRawValue(bytes[..n], skipInputValidation: true);
    }
}
