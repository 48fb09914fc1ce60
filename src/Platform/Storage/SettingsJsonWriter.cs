using System.Buffers;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// Writes the settings file's JSON straight from the stored values into a caller's buffer, byte for byte
/// what the source-generated serializer makes of a <see cref="SettingsFile"/>, but without building that
/// object graph: one writer is kept and pointed at each buffer in turn, so a warm write allocates nothing.
/// </summary>
internal sealed class SettingsJsonWriter
{
    private static readonly JsonEncodedText FormatName = JsonEncodedText.Encode("format");
    private static readonly JsonEncodedText EntriesName = JsonEncodedText.Encode("entries");
    private static readonly JsonEncodedText IntName = JsonEncodedText.Encode("int");
    private static readonly JsonEncodedText FloatName = JsonEncodedText.Encode("float");
    private static readonly JsonEncodedText StringName = JsonEncodedText.Encode("string");
    private static readonly JsonEncodedText NaN = JsonEncodedText.Encode("NaN");
    private static readonly JsonEncodedText PositiveInfinity = JsonEncodedText.Encode("Infinity");
    private static readonly JsonEncodedText NegativeInfinity = JsonEncodedText.Encode("-Infinity");

    private readonly Utf8JsonWriter _json = new(new ArrayBufferWriter<byte>(1), OptionsOfTheSerializer());

    /// <summary>Replaces what <paramref name="into"/> holds with the file for <paramref name="values"/>.</summary>
    public void Write(Dictionary<string, StoredValue> values, ArrayBufferWriter<byte> into)
    {
        into.ResetWrittenCount();
        _json.Reset(into);
        _json.WriteStartObject();
        _json.WriteNumber(FormatName, SettingsFile.CurrentFormat);
        _json.WriteStartObject(EntriesName);
        foreach (var (key, value) in values)
        {
            _json.WriteStartObject(key);
            switch (value.Kind)
            {
                case StoredValueKind.Int:
                    _json.WriteNumber(IntName, value.Int);
                    break;
                case StoredValueKind.Float:
                    WriteFloat(value.Float);
                    break;
                default:
                    _json.WriteString(StringName, value.Text);
                    break;
            }
            _json.WriteEndObject();
        }
        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
    }

    // NaN and the infinities have no JSON number, so they go as the named literals the reader accepts back.
    private void WriteFloat(float value)
    {
        if (float.IsFinite(value))
            _json.WriteNumber(FloatName, value);
        else
            _json.WriteString(FloatName, float.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity);
    }

    private static JsonWriterOptions OptionsOfTheSerializer()
    {
        var options = SettingsJsonContext.Default.Options;
        return new JsonWriterOptions
        {
            Encoder = options.Encoder,
            Indented = options.WriteIndented,
            IndentCharacter = options.IndentCharacter,
            IndentSize = options.IndentSize,
            NewLine = options.NewLine,
        };
    }
}
