/*
 * Holds QueueJsonReader, the quick reader of the saved queue, to the behaviour of the general
 * deserialiser behind TolvaJson. General supplies the expected result for some bytes, Fields turns
 * requests into comparable tuples, and ReadsAsTheDeserialiserReadsIt requires both readers to
 * accept and agree. The tests pass in valid queues, saved queues, refused files, bad UTF-8, deep
 * nesting and systematically damaged bytes. The rule they share is that the quick reader may
 * decline a file, but must not return requests that differ from the deserialiser's.
 */
using System.Text;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class QueueJsonReaderTests
{
    /// <summary>
    /// Tuples compare by value, so a difference in one of these fields, in the number of requests
    /// or in their order fails the comparison.
    /// </summary>
    private static List<(string? Url, string? Data, int TryCount, long LastTryTS, string? UserId, RequestType Kind)> Fields(IEnumerable<TolvaRequest> queue) =>
        [.. queue.Select(r => (r.url, r.data, r.tryCount, r.lastTryTS, r.userId, r.requestType))];

    // What the saved queue loads as through the client's deserialiser alone; null when it refuses the file.
    private static List<TolvaRequest>? General(byte[] utf8) =>
        TolvaJson.TryDeserialize<QueueData>(utf8, out var saved, out _) ? saved.queue?.Where(r => r is not null).ToList() ?? [] : null;

    private static void ReadsAsTheDeserialiserReadsIt(byte[] utf8)
    {
        var general = General(utf8);
        // Without this check a row the deserialiser refuses would fail further down with a less
        // clear message.
        Assert.NotNull(general);
        Assert.True(QueueJsonReader.TryRead(utf8, out var read));
        Assert.Equal(Fields(general), Fields(read));
    }

    /// <summary>Odd but valid queues: the quick reader reads each itself, to exactly the deserialiser's requests.</summary>
    [Theory]
    [InlineData("""{"queue":[{"url":"u","data":"{\"a\":\"q\\\"b\\\\s\"}","tryCount":3,"lastTryTS":1798066973139,"userId":"p","requestType":4}]}""")]
    [InlineData("""{"queue":[{"data":"all of \" \\ \/ \b \f \n \r \t"}]}""")]
    [InlineData("""{"queue":[{"data":"\u00e9\u20AC\ud83d\ude00\u0041 and \u005c\u0022 escaped"}]}""")]
    [InlineData("""{"queue":[{"data":"ünïcödé, € and 😀 as they are, with \"escapes\" too","userId":"ü"}]}""")]
    [InlineData("{\"queue\":[{\"data\":\"del \u007f between\",\"url\":\"\",\"userId\":\"\"}]}")]
    [InlineData("""{"queue":[{}, {"data":"only data"}, {"requestType":2}]}""")]
    [InlineData("""{"queue":[{"url":null,"data":null,"userId":null}]}""")]
    [InlineData("""{"queue":[null,{"data":"between nulls"},null]}""")]
    [InlineData("""{"queue":null}""")]
    [InlineData("""{"queue":[]}""")]
    [InlineData("""{}""")]
    [InlineData("""{"requestType":3,"userId":"u","lastTryTS":-5,"tryCount":1,"data":"backwards","url":"x"}""")]
    [InlineData("""{"queue":[{"requestType":3,"userId":"u","lastTryTS":-5,"tryCount":1,"data":"backwards","url":"x"}]}""")]
    [InlineData("""{"queue":[{"tryCount":2147483647,"lastTryTS":9223372036854775807,"requestType":2147483647}]}""")]
    [InlineData("""{"queue":[{"tryCount":-2147483648,"lastTryTS":-9223372036854775808,"requestType":-2147483648}]}""")]
    [InlineData("""{"queue":[{"tryCount":-0,"lastTryTS":0,"requestType":99}]}""")]
    [InlineData("""{"version":3,"queue":[{"extra":{"a":[1,2.5e3,{"b":null}],"c":"\u0041"},"data":"kept","more":true}],"tail":[false]}""")]
    [InlineData("""{"queue":[{"$id":"1","data":"a member like metadata is just one more member","$type":"x"}]}""")]
    [InlineData("""{"queue":[{"Data":"another member","data":"the member"}]}""")]
    [InlineData("""{"q\u0075eue":[{"d\u0061ta":"escaped names","\u0075serId":"u"}]}""")]
    [InlineData("""{"queue":[{"data":"first","data":"second","tryCount":1,"tryCount":2}],"queue":[{"data":"the last queue counts"}]}""")]
    [InlineData(" \r\n\t{ \"queue\" : [ { \"data\" : \"spaced\" , \"tryCount\" : 1 } , null ] } \n ")]
    public void An_odd_but_valid_queue_reads_as_the_deserialiser_reads_it(string json)
    {
        ReadsAsTheDeserialiserReadsIt(Encoding.UTF8.GetBytes(json));
    }

    /// <summary>The queue as it is saved, with record JSON as the client makes it and text of every other kind.</summary>
    [Theory]
    [MemberData(nameof(QueueJsonWriterTests.Texts), MemberType = typeof(QueueJsonWriterTests))]
    public void A_saved_queue_reads_back_as_the_deserialiser_reads_it(string? data)
    {
        // The writer's output holds two requests with the same data. The second has null url and
        // userId, a try count of -1, the lowest long and kind 99, so the edges of each member make
        // the round trip too.
        ReadsAsTheDeserialiserReadsIt(QueueJsonWriter.Write(QueueJsonWriterTests.Saved(data)).ToArray());
    }

    /// <summary>Files the deserialiser refuses: the quick reader declines every one, so the refusal and its salvage stay the deserialiser's.</summary>
    [Theory]
    [InlineData("""{"queue":[{"tryCount":2147483648}]}""")]
    [InlineData("""{"queue":[{"requestType":-2147483649}]}""")]
    [InlineData("""{"queue":[{"lastTryTS":9223372036854775808}]}""")]
    [InlineData("""{"queue":[{"lastTryTS":-9223372036854775809}]}""")]
    [InlineData("""{"queue":[{"lastTryTS":123456789012345678901234567890}]}""")]
    [InlineData("""{"queue":[{"tryCount":1.0}]}""")]
    [InlineData("""{"queue":[{"tryCount":1e2}]}""")]
    [InlineData("""{"queue":[{"tryCount":01}]}""")]
    [InlineData("""{"queue":[{"tryCount":-}]}""")]
    [InlineData("""{"queue":[{"tryCount":+1}]}""")]
    [InlineData("""{"queue":[{"tryCount":"5"}]}""")]
    [InlineData("""{"queue":[{"tryCount":null}]}""")]
    [InlineData("""{"queue":[{"requestType":"EVENT"}]}""")]
    [InlineData("""{"queue":[{"data":5}]}""")]
    [InlineData("""{"queue":[{"data":{"a":1}}]}""")]
    [InlineData("""{"queue":[{"data":"bad \x escape"}]}""")]
    [InlineData("""{"queue":[{"data":"lone \ud800 surrogate"}]}""")]
    [InlineData("""{"queue":[{"data":"short \u12 escape"}]}""")]
    [InlineData("{\"queue\":[{\"data\":\"raw \u0001 control\"}]}")]
    [InlineData("{\"queue\":[{\"data\":\"raw \n line\"}]}")]
    [InlineData("{\"queue\":[{\"da\u0001ta\":\"control in a name\"}]}")]
    [InlineData("""{"queue":[{"data":"unterminated}]}""")]
    [InlineData("""{"queue":[{"data":"x",}]}""")]
    [InlineData("""{"queue":[{"data":"x"},]}""")]
    [InlineData("""{"queue":[{"data":"x"} {"data":"y"}]}""")]
    [InlineData("""{"queue":[{"data" "x"}]}""")]
    [InlineData("""{"queue":[{"data":"x"}]} trailing""")]
    [InlineData("""{"queue":[{"data":"x"}]}{}""")]
    [InlineData("""{"queue":[/* comment */]}""")]
    [InlineData("""{"queue":[nul]}""")]
    [InlineData("""{"queue":[nullx]}""")]
    [InlineData("""{"queue":[7]}""")]
    [InlineData("""{"queue":[[]]}""")]
    [InlineData("""{"queue":{}}""")]
    [InlineData("""{"queue":"none"}""")]
    [InlineData("""{"extra":tru,"queue":[]}""")]
    [InlineData("""[{"data":"x"}]""")]
    [InlineData("""null""")]
    [InlineData("""{'queue':[]}""")]
    [InlineData("""{queue:[]}""")]
    [InlineData("""{"queue":[{"data":"x"}""")]
    [InlineData("")]
    [InlineData("   ")]
    public void A_file_the_deserialiser_refuses_is_declined(string json)
    {
        // The number rows sit just outside what fits or parses: 2147483648 is one above the
        // largest int, while 1.0 and 1e2 are whole in value but not written as integers.
        var utf8 = Encoding.UTF8.GetBytes(json);

        // Checked first so that a row is known to be a real refusal. Should the deserialiser start
        // to accept one, the test fails here, and the row belongs with the valid queues.
        Assert.Null(General(utf8));
        Assert.False(QueueJsonReader.TryRead(utf8, out _));
    }

    /// <summary>
    /// 0xFF occurs nowhere in UTF-8, 0xC3 needs a continuation byte but meets the closing quote,
    /// and 0xED 0xA0 0x80 would encode a surrogate, which UTF-8 forbids.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF })]
    [InlineData(new byte[] { 0xC3 })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    public void Text_that_is_not_utf8_is_declined(byte[] bad)
    {
        // The bad bytes stand inside a string value and the JSON around them is complete, so only
        // the encoding can cause the refusal.
        byte[] utf8 = [.. "{\"queue\":[{\"data\":\"a"u8, .. bad, .. "\"}]}"u8];

        Assert.Null(General(utf8));
        Assert.False(QueueJsonReader.TryRead(utf8, out _));
    }

    /// <summary>An unknown member may nest as deep as the deserialiser's reader allows there, and no deeper.</summary>
    [Theory]
    [InlineData(1, 63, true)]
    [InlineData(1, 64, false)]
    [InlineData(3, 61, true)]
    [InlineData(3, 62, false)]
    public void An_unknown_member_nests_no_deeper_than_the_deserialiser_allows(int level, int nesting, bool readable)
    {
        // The limit is 64 levels in total. At the root one object is already open, so 63 arrays
        // fit; within an entry the root, the queue array and the entry are open, so 61 fit.
        var deep = new string('[', nesting) + new string(']', nesting);
        // The deep member comes before the data, so a reader has to skip it correctly to find what
        // follows.
        var json = level == 1
            ? $$"""{"deep":{{deep}},"queue":[{"data":"x"}]}"""
            : $$"""{"queue":[{"deep":{{deep}},"data":"x"}]}""";
        var utf8 = Encoding.UTF8.GetBytes(json);

        Assert.Equal(readable, General(utf8) is not null);
        if (readable)
            ReadsAsTheDeserialiserReadsIt(utf8);
        else
            Assert.False(QueueJsonReader.TryRead(utf8, out _));
    }

    /// <summary>
    /// Every cut and every byte swapped for one that changes the grammar: whatever the quick reader
    /// reads, the deserialiser reads the same; whatever the deserialiser refuses, the quick reader declines.
    /// </summary>
    [Fact]
    public void A_damaged_queue_is_never_read_otherwise_than_by_the_deserialiser()
    {
        // The sample has escapes, a negative number, non-ASCII text and a control character, so
        // the damage below also lands inside each of these.
        var saved = QueueJsonWriter.Write(
        [
            new() { url = "http://h/v2/data/event", data = "{\"type\":\"a\\\\b\",\"n\":1}", tryCount = 12, lastTryTS = -34, userId = "ü", requestType = RequestType.EVENT },
            new() { data = "ü\u0001", requestType = RequestType.SESSION },
        ]).ToArray();
        // First come the cuts, from the empty file to one byte short. Then each position is
        // replaced by 16 bytes in turn: 15 from the literal, and 0xFF, which a UTF-8 literal
        // cannot hold. A file of 100 bytes gives 100 cuts and 1,600 swaps.
        var damaged = Enumerable.Range(0, saved.Length).Select(n => saved[..n])
            .Concat(Enumerable.Range(0, saved.Length).SelectMany(at => "\"\\,:{}[]0-. n\u0001\u007f"u8.ToArray().Append((byte)0xFF).Select(b =>
            {
                // A fresh copy for each swap keeps the damage to one byte at a time.
                var copy = saved.ToArray();
                copy[at] = b;
                return copy;
            })));

        foreach (var file in damaged)
        {
            var general = General(file);
            // Declining is allowed for any file, so only accepted ones are compared. IsType fails
            // on null, which catches a file that the quick reader accepts and the deserialiser
            // refuses.
            if (QueueJsonReader.TryRead(file, out var read))
                Assert.Equal(Fields(Assert.IsType<List<TolvaRequest>>(general)), Fields(read));
        }
    }
}
