using System.Text;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

public sealed class QueueJsonWriterTests
{
    /// <summary>Record JSON as the client makes it, and text that takes the general writer's way: what the saved requests carry.</summary>
    public static TheoryData<string?> Texts => new()
    {
        "{\"type\":\"maxPaperValueReached\",\"custom_data\":\"{\\\"a\\\":1}\",\"order\":3}",
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCXYZ[\\]^_`abcxyz{|}~",
        "",
        null,
        "tab\there, line\nbreak, nul\0, del\u007f",
        "ünïcödé, € and 😀, \u2028 separator, \ufeff mark",
        "<script>alert('x')</script> & \\u0022",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    [InlineData("a lone \ud800 surrogate")]
    public void The_queue_is_written_exactly_as_the_client_serialiser_writes_it(string? data)
    {
        var queue = Saved(data);

        var written = QueueJsonWriter.Write(queue);

        Assert.Equal(TolvaJson.Serialize(new QueueData { queue = queue }), Encoding.UTF8.GetString(written.Span));
    }

    /// <summary>Two requests carrying <paramref name="data"/>: one as the client sends it, one with every member at an edge.</summary>
    internal static List<TolvaRequest> Saved(string? data) =>
    [
        new() { url = "http://127.0.0.1:5080/v2/data/event", data = data, tryCount = 7, lastTryTS = 1798066973139, userId = "ü\"1", requestType = RequestType.EVENT },
        new() { url = null, data = data, tryCount = -1, lastTryTS = long.MinValue, userId = null, requestType = (RequestType)99 },
    ];
}
