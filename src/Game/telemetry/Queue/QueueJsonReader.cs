using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>
/// Reads the saved queue's JSON into exactly the requests the client's deserialiser makes, in a
/// fraction of its time; the mirror of <see cref="QueueJsonWriter"/>. Nearly all of a queue's bytes
/// are the requests' data: plain ASCII whose quotes and backslashes are escaped, which the general
/// reader checks and unescapes one byte at a time. Here such text is found and decoded in runs
/// between its escapes, straight into the string. Any other text, and any member this code does not
/// know, is handed to the JSON reader itself; a file of any other shape (a member of another type,
/// a number out of range, malformed JSON) is declined, for the general deserialiser to read or refuse.
/// </summary>
internal static class QueueJsonReader
{
    // The deserialiser's reader nests at most this deep, its default; a skipped member counts in it.
    private const int MaxDepth = 64;

    /// <summary>
    /// The saved requests, without the null entries, or false when <paramref name="utf8"/> is not
    /// a queue in the shape it is saved in; nothing is logged, since the general reader decides then.
    /// </summary>
    public static bool TryRead(byte[] utf8, [NotNullWhen(true)] out List<TolvaRequest>? queue)
    {
        try
        {
            var json = new Scanner(utf8);
            if (json.TryReadQueue(out queue))
                return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // What the JSON reader was handed is malformed, or text that is not UTF-8.
        }
        queue = null;
        return false;
    }

    private enum Member
    {
        Other,
        Queue,
        Url,
        Data,
        TryCount,
        LastTryTS,
        UserId,
        RequestType,
    }

    /// <summary>The file's bytes and how far they are read; every Try... method reads one piece of the grammar or returns false.</summary>
    private struct Scanner(byte[] utf8)
    {
        private const int End = -1;
        private int _at;
        private char[] _chars = new char[4096];

        public bool TryReadQueue([NotNullWhen(true)] out List<TolvaRequest>? queue)
        {
            queue = null;
            List<TolvaRequest>? read = null;
            if (!Take('{'))
                return false;
            if (!Take('}'))
            {
                do
                {
                    if (!TryReadName(out var name) || !Take(':'))
                        return false;
                    // A member given twice counts as its last, as in the deserialiser.
                    if (name != Member.Queue)
                    {
                        if (!TrySkipValue(open: 1))
                            return false;
                    }
                    else if (TakeNull())
                        read = null;
                    else if (!TryReadEntries(out read))
                        return false;
                }
                while (Take(','));
                if (!Take('}'))
                    return false;
            }
            // Past the record only white space may follow.
            if (Next() != End)
                return false;
            queue = read ?? [];
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool TryReadEntries([NotNullWhen(true)] out List<TolvaRequest>? queue)
        {
            queue = null;
            if (!Take('['))
                return false;
            var read = new List<TolvaRequest>();
            if (!Take(']'))
            {
                do
                {
                    if (TakeNull())
                        continue;
                    var request = new TolvaRequest();
                    if (!TryReadRequest(request))
                        return false;
                    read.Add(request);
                }
                while (Take(','));
                if (!Take(']'))
                    return false;
            }
            queue = read;
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool TryReadRequest(TolvaRequest request)
        {
            if (!Take('{'))
                return false;
            if (Take('}'))
                return true;
            do
            {
                if (!TryReadName(out var name) || !Take(':'))
                    return false;
                var ok = name switch
                {
                    Member.Url => TryReadString(out request.url),
                    Member.Data => TryReadString(out request.data),
                    Member.TryCount => TryReadInt32(out request.tryCount),
                    Member.LastTryTS => TryReadInteger(long.MinValue, long.MaxValue, out request.lastTryTS),
                    Member.UserId => TryReadString(out request.userId),
                    Member.RequestType => TryReadRequestType(out request.requestType),
                    _ => TrySkipValue(open: 3),
                };
                if (!ok)
                    return false;
            }
            while (Take(','));
            return Take('}');
        }

        // Names compare by their text, as the deserialiser matches them: an escaped name is decoded first.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool TryReadName(out Member name)
        {
            name = Member.Other;
            if (!TryReadStringToken(out var start, out var escapes, out var plain))
                return false;
            var text = utf8.AsSpan(start + 1, _at - start - 2);
            if (escapes == 0 && plain)
            {
                name = Known(text);
                return true;
            }
            name = Known(Encoding.UTF8.GetBytes(ByTheReader(start)));
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static Member Known(ReadOnlySpan<byte> name) => name.Length switch
        {
            3 when name.SequenceEqual("url"u8) => Member.Url,
            4 when name.SequenceEqual("data"u8) => Member.Data,
            5 when name.SequenceEqual("queue"u8) => Member.Queue,
            6 when name.SequenceEqual("userId"u8) => Member.UserId,
            8 when name.SequenceEqual("tryCount"u8) => Member.TryCount,
            9 when name.SequenceEqual("lastTryTS"u8) => Member.LastTryTS,
            11 when name.SequenceEqual("requestType"u8) => Member.RequestType,
            _ => Member.Other,
        };

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool TryReadString(out string? value)
        {
            value = null;
            if (TakeNull())
                return true;
            if (!TryReadStringToken(out var start, out var escapes, out var plain))
                return false;
            var length = _at - start - 2;
            if (!plain)
                value = ByTheReader(start);
            else if (escapes == 0)
                value = Encoding.ASCII.GetString(utf8, start + 1, length);
            else
            {
                if (_chars.Length < length)
                    _chars = new char[Math.Max(length, 2 * _chars.Length)];
                Unescape(utf8.AsSpan(start + 1, length), _chars);
                value = new string(_chars, 0, length - escapes);
            }
            return true;
        }

        /// <summary>
        /// Finds the end of the string token that starts here (at its quote) and reads past it. Plain means
        /// printable ASCII with two-character escapes only, which <see cref="Unescape"/> decodes; anything
        /// else (other bytes, \u escapes, malformed escapes) is for the JSON reader to check and decode.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool TryReadStringToken(out int start, out int escapes, out bool plain)
        {
            start = _at;
            escapes = 0;
            plain = true;
            if (Next() != '"')
                return false;
            start = _at;
            var at = _at + 1;
            while (true)
            {
                var run = utf8.AsSpan(at).IndexOfAny((byte)'"', (byte)'\\');
                if (run < 0)
                    return false;
                at += run;
                if (utf8[at] == '"')
                    break;
                if (at + 1 == utf8.Length)
                    return false;
                plain &= utf8[at + 1] is (byte)'"' or (byte)'\\' or (byte)'/' or (byte)'b' or (byte)'f' or (byte)'n' or (byte)'r' or (byte)'t';
                escapes++;
                at += 2;
            }
            plain &= utf8.AsSpan(start + 1, at - start - 1).IndexOfAnyExceptInRange((byte)' ', (byte)'~') < 0;
            _at = at + 1;
            return true;
        }

        // The JSON reader's own check and decoding of the string token from start to here; it throws on
        // what it refuses, which declines the file.
        private readonly string ByTheReader(int start)
        {
            var token = utf8.AsSpan(start, _at - start);
            var json = new Utf8JsonReader(token);
            if (!json.Read() || json.TokenType != JsonTokenType.String || json.BytesConsumed != token.Length)
                throw new JsonException("the string token ends elsewhere for the JSON reader");
            return json.GetString()!;
        }

        // Plain ASCII with two-character escapes only, as TryReadStringToken found it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Unescape(ReadOnlySpan<byte> escaped, Span<char> chars)
        {
            int at;
            while ((at = escaped.IndexOf((byte)'\\')) >= 0)
            {
                Ascii.ToUtf16(escaped[..at], chars, out _);
                chars[at] = (char)escaped[at + 1] switch
                {
                    'b' => '\b',
                    'f' => '\f',
                    'n' => '\n',
                    'r' => '\r',
                    't' => '\t',
                    var c => c, // '"', '\\' and '/' stand for themselves
                };
                chars = chars[(at + 1)..];
                escaped = escaped[(at + 2)..];
            }
            Ascii.ToUtf16(escaped, chars, out _);
        }

        // The kind travels as its integer value, any integer, as the deserialiser reads it.
        private bool TryReadRequestType(out RequestType kind)
        {
            var read = TryReadInt32(out var value);
            kind = (RequestType)value;
            return read;
        }

        private bool TryReadInt32(out int value)
        {
            var read = TryReadInteger(int.MinValue, int.MaxValue, out var wide);
            value = (int)wide;
            return read;
        }

        /// <summary>
        /// An integer as JSON writes it (no sign but '-', no leading zeros, no fraction, no exponent)
        /// within the member's range; the deserialiser's converters take no other number.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private bool TryReadInteger(long min, long max, out long value)
        {
            value = 0;
            if (Next() == End)
                return false;
            var at = _at;
            var negative = utf8[at] == '-';
            if (negative)
                at++;
            var first = at;
            ulong magnitude = 0;
            uint digit;
            while (at < utf8.Length && (digit = (uint)(utf8[at] - '0')) <= 9)
            {
                // Past 19 digits it is out of every range here, and the product must not wrap.
                if (at - first == 19)
                    return false;
                magnitude = magnitude * 10 + digit;
                at++;
            }
            if (at == first || (at - first > 1 && utf8[first] == '0'))
                return false;
            if (negative ? magnitude > (ulong)-(min + 1) + 1 : magnitude > (ulong)max)
                return false;
            value = negative ? (long)(0 - magnitude) : (long)magnitude;
            _at = at;
            return true;
        }

        // A member the requests do not have: the JSON reader checks it and finds its end, within the depth
        // the deserialiser's reader would have left for it.
        private bool TrySkipValue(int open)
        {
            if (Next() == End)
                return false;
            var json = new Utf8JsonReader(utf8.AsSpan(_at), new JsonReaderOptions { MaxDepth = MaxDepth - open });
            if (!json.Read())
                return false;
            json.Skip();
            _at += (int)json.BytesConsumed;
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private bool TakeNull()
        {
            if (Next() != 'n' || !utf8.AsSpan(_at).StartsWith("null"u8))
                return false;
            _at += 4;
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private bool Take(char expected)
        {
            if (Next() != expected)
                return false;
            _at++;
            return true;
        }

        // The byte after any white space, which is not read yet, or End.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private int Next()
        {
            while (_at < utf8.Length)
            {
                var b = utf8[_at];
                if (b is not ((byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r'))
                    return b;
                _at++;
            }
            return End;
        }
    }
}
