/*
 * Gives the same entries to a SettingsStore and to a SettingsFile object, then compares the file
 * the store wrote with the bytes JsonSerializer makes of the object. Set picks the store call from
 * the value's runtime type, and AssertFileIsSerializerOutput flushes, builds the expected object
 * and compares. Entry order is part of the comparison, so callers pass the entries in the order
 * they expect the store to write them.
 */
using System.Text.Json;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>The file the store writes is, byte for byte, what the serializer makes of the same values, so older and newer builds read each other's files.</summary>
public class SettingsJsonWriterTests : SettingsStoreFolder
{
    /// <summary>
    /// Values are int, float or string, the types Set can pass on. Keys are distinct, because one
    /// test puts all rows into a single store, where a repeated key would replace an earlier case.
    /// NaN and the infinities have no JSON number form, and lone surrogates have no UTF-8 form, so
    /// there the writer must copy the serializer's own way out.
    /// </summary>
    public static TheoryData<string, object> TrickyEntries => new()
    {
        { "PlayerLevel", 0 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "", "an empty key" },
        { "quote\"and\\backslash", "\"quoted\" \\ and / slash" },
        { "line\nbreak\ttab\u0001control", "\r\n\t\b\f\u001f" },
        { "html <b>&amp;</b> 'single'", "<script>'&'</script> +`" },
        { "ünïcødé ключ 鍵", "ünïcødé значение 値" },
        { "emoji 🪙💵", "a pair 😀 and a joiner 👩‍🌾" },
        { "lone \ud800 high", "lone \udc00 low" },
        { "text", "" },
        { "nan", float.NaN },
        { "+inf", float.PositiveInfinity },
        { "-inf", float.NegativeInfinity },
        { "minus zero", -0f },
        { "tiny", float.Epsilon },
        { "huge", float.MaxValue },
        { "lowest", float.MinValue },
        { "a tenth", 0.1f },
        { "money", 58_980_000.25f },
        { "small", 1e-7f },
        { "whole", 3f },
    };

    [Theory]
    [MemberData(nameof(TrickyEntries))]
    public void One_entry_is_written_as_the_serializer_writes_it(string key, object value)
    {
        var store = Open();
        Set(store, key, value);

        AssertFileIsSerializerOutput(store, [(key, value)]);
    }

    [Fact]
    public void A_whole_store_after_deletions_and_re_adds_keeps_the_serializer_order_and_bytes()
    {
        var store = Open();
        // The same changes on a dictionary of its own give the order the old serialising wrote the entries in.
        var kept = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var row in TrickyEntries)
        {
            Set(store, (string)row[0], row[1]);
            kept[(string)row[0]] = row[1];
        }
        foreach (var key in new[] { "min", "nan", "text" })
        {
            store.DeleteKey(key);
            kept.Remove(key);
        }
        // A .NET Dictionary gives a freed slot to the next new key, so this entry is enumerated
        // where "text", the last one removed, stood and not at the end. The store must write it in
        // that same place.
        Set(store, "re-added", 7);
        kept["re-added"] = 7;

        AssertFileIsSerializerOutput(store, kept.Select(e => (e.Key, e.Value)));
    }

    [Fact]
    public void An_empty_store_is_written_as_the_serializer_writes_it()
    {
        var store = Open();
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        // A flush writes only after a change, so entries are added and cleared to reach a store
        // that is empty yet still due for writing.
        store.SetInt("forces a write", 1);
        store.DeleteAll();

        AssertFileIsSerializerOutput(store, []);
    }

    private static void Set(SettingsStore store, string key, object value)
    {
        // Whatever is neither int nor float is cast to string, so a row of another type would
        // throw here.
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>Writes through the frame path (the writer thread) and compares the file with the serializer's bytes for the same entries in the same order.</summary>
    private void AssertFileIsSerializerOutput(SettingsStore store, IEnumerable<(string Key, object Value)> entries)
    {
        store.FlushAtFrameEnd();
        // Without this wait the file could be missing or half done when it is read below.
        store.CompletePendingWrite();
        var file = new SettingsFile { Entries = new Dictionary<string, SettingsFileEntry>(StringComparer.Ordinal) };
        foreach (var (key, value) in entries)
        {
            // Sets one member per entry, as an entry holds a single typed value.
            file.Entries[key] = value switch
            {
                int i => new SettingsFileEntry { Int = i },
                float f => new SettingsFileEntry { Float = f },
                _ => new SettingsFileEntry { String = (string)value },
            };
        }
        var expected = JsonSerializer.SerializeToUtf8Bytes(file, SettingsJsonContext.Default.SettingsFile);

        // Compared as text first for a readable failure. The byte comparison after it also catches
        // what decoding hides, such as a byte order mark, which ReadAllText drops.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(expected), File.ReadAllText(store.FilePath));
        Assert.Equal(expected, File.ReadAllBytes(store.FilePath));
        Assert.Empty(Logs.Messages);
    }
}
