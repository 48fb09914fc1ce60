/*
 * Runs WebRequest against real sockets: a test starts a LoopbackServer with a scripted answer,
 * sends a request, and checks the result, status, text and error, often along with what the server
 * received. Finish is the usual path; it sends the request and steps the fixture's headless host
 * until the operation reports it is done. Frames must be stepped while the answer travels, because
 * the server works on other threads in real time. The cases cover success, refused statuses, lost
 * or stalled connections, limits on size and time, and requests that are malformed before they are
 * sent.
 */
using System.Net.Sockets;
using System.Text;
using Platform.Web;

namespace Platform.Tests.Web;

public class WebRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case that changes the
    /// host's WebSettings or reads its log does not affect another.
    /// </summary>
    private readonly HostFixture _fixture = new(step: 0.02f);

    public void Dispose() => _fixture.Dispose();

    /// <summary>Steps frames until the request is done; the limit only keeps a broken build from hanging.</summary>
    private WebRequest Finish(WebRequest request)
    {
        var operation = request.SendWebRequest();
        // The 15 seconds exceed the 10-second time-out set in the size-limit test, so a request
        // that stalls there ends with its own error and is judged by its result.
        Assert.True(_fixture.Host.StepUntilAnswered(() => operation.isDone, TimeSpan.FromSeconds(15)), "the request was not answered");
        return request;
    }

    [Fact]
    public void A_post_carries_its_headers_and_utf8_body_and_the_answer_comes_back_whole()
    {
        using var server = new LoopbackServer((_, s) => LoopbackServer.Respond(s, 202, "{\"user_id\":\"ü-1\"}", ("response-hash", "abc123"), ("X-Multi", "one")));
        var request = WebRequest.Post(server.Url("/v2/init"), "{\"name\":\"ünï\"}");
        request.SetRequestHeader("x-authorization", "deadbeef");
        // The same name is set twice in different case; the later value, "app-7", is the one
        // expected at the server.
        request.SetRequestHeader("x-app-id", "first");
        request.SetRequestHeader("X-App-Id", "app-7");
        // An empty value must still travel as a header: the lookup in seen.Headers below would
        // throw if the name were absent.
        request.SetRequestHeader("x-previous-response-hash", "");

        Finish(request);

        var seen = Assert.Single(server.Received);
        Assert.Equal("POST", seen.Method);
        Assert.Equal("/v2/init", seen.Path);
        Assert.Equal("application/json", seen.Headers["Content-Type"]);
        Assert.Equal("deadbeef", seen.Headers["x-authorization"]);
        Assert.Equal("app-7", seen.Headers["x-app-id"]);
        Assert.Equal("", seen.Headers["x-previous-response-hash"]);
        // Bytes are compared rather than text, which pins the encoding: the body has 14 characters
        // but 16 bytes, as ü and ï take two each.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"name\":\"ünï\"}"), seen.Body);

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(202, request.responseCode);
        Assert.Equal("{\"user_id\":\"ü-1\"}", request.responseText);
        Assert.Null(request.error);
        // The server wrote "response-hash", so this lookup also shows that case is ignored. A
        // header that did not come gives null instead of throwing.
        Assert.Equal("abc123", request.GetResponseHeader("Response-Hash"));
        Assert.Null(request.GetResponseHeader("missing"));
        Assert.Equal("one", request.GetResponseHeaders()["x-multi"]);
    }

    [Theory]
    [InlineData(200, WebRequestResult.Success)]
    [InlineData(204, WebRequestResult.Success)]
    [InlineData(205, WebRequestResult.Success)]
    [InlineData(301, WebRequestResult.ProtocolError)]
    [InlineData(400, WebRequestResult.ProtocolError)]
    [InlineData(404, WebRequestResult.ProtocolError)]
    [InlineData(503, WebRequestResult.ProtocolError)]
    public void The_status_code_decides_between_success_and_protocol_error(int code, WebRequestResult expected)
    {
        // HTTP allows no content with 204 and 205, so those cases send and expect an empty text.
        // The error statuses do send a body, and it must stay readable through responseText.
        var body = code is 204 or 205 ? "" : "details";
        using var server = new LoopbackServer((_, s) => LoopbackServer.Respond(s, code, body));

        var request = Finish(WebRequest.Get(server.Url()));

        Assert.Equal(expected, request.result);
        Assert.Equal(code, request.responseCode);
        Assert.Equal(body, request.responseText);
        if (expected == WebRequestResult.ProtocolError)
            Assert.Contains(code.ToString(), request.error);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_is_not_followed_and_ends_as_a_protocol_error(int code)
    {
        // The target listens on a second loopback address, so following the redirect would mean
        // going to another host, and the visit would show up in its Received list.
        using var elsewhere = new LoopbackServer((_, s) => LoopbackServer.Respond(s, 200, "taken"), System.Net.IPAddress.Parse("127.0.0.2"));
        using var server = new LoopbackServer((r, s) => LoopbackServer.Respond(s, code, "", ("Location", elsewhere.Url(r.Path))));
        var request = WebRequest.Post(server.Url("/v2/data/event"), "{\"record\":1}");
        request.SetRequestHeader("x-app-id", "app-7");

        Finish(request);

        Assert.Empty(elsewhere.Received);
        // Exactly one request also rules out a second try at the first server.
        Assert.Single(server.Received);
        Assert.Equal((WebRequestResult.ProtocolError, code), (request.result, request.responseCode));
        Assert.Contains("not followed", request.error);
    }

    [Fact]
    public void A_routine_that_yields_the_operation_resumes_once_the_answer_is_in()
    {
        using var server = new LoopbackServer((_, s) => LoopbackServer.Respond(s, 200, "pong"));
        string? seen = null;
        RoutineHost.Create().StartCoroutine(Fetch());
        // The returned bool can be ignored: if the time runs out, seen is still null and the
        // assertion below fails.
        _fixture.Host.StepUntilAnswered(() => seen is not null, TimeSpan.FromSeconds(15));
        Assert.Equal("pong", seen);

        System.Collections.IEnumerator Fetch()
        {
            var request = WebRequest.Get(server.Url("/ping"));
            yield return request.SendWebRequest();
            seen = request.responseText;
        }
    }

    [Fact]
    public void A_closed_port_gives_a_connection_error()
    {
        // Binding and then stopping a listener yields a port number that was free a moment ago and
        // has nothing listening on it.
        var probe = new TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        var request = Finish(WebRequest.Post($"http://127.0.0.1:{port}/", "{}"));

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        // No status line ever arrived, so the code is 0.
        Assert.Equal(0, request.responseCode);
        Assert.False(string.IsNullOrEmpty(request.error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_over_the_size_limit_is_cut_off_at_the_limit(bool declaresLength)
    {
        // The 4096 bytes sent below pass the 1024 limit on their own. The 10-second time-out is
        // shorter than the wait in Finish, so a client that waits for more gets a different result
        // than the one asserted.
        _fixture.Host.World.WebSettings = new WebSettings { MaxResponseBytes = 1024, Timeout = TimeSpan.FromSeconds(10) };
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackServer(async (_, s) =>
        {
            // With a declared length of 1000000 the excess is known from the headers alone;
            // without one, the client can find it only by counting the bytes as they arrive.
            var head = declaresLength ? "Content-Length: 1000000\r\n" : "Connection: close\r\n";
            await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{head}\r\n"));
            await s.WriteAsync(new byte[4096]);
            // The rest never comes: a client that waited for the whole body would hit the time-out instead.
            await Task.Run(() => release.Wait(TimeSpan.FromSeconds(15)));
        });

        var request = Finish(WebRequest.Get(server.Url()));
        // Lets the handler finish now instead of holding its pool thread for the full 15 seconds.
        release.Set();

        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.Contains("1024", request.error);
        Assert.Null(request.responseText);
    }

    [Fact]
    public void A_server_that_never_answers_gives_a_time_out_error()
    {
        _fixture.Host.World.WebSettings = new WebSettings { Timeout = TimeSpan.FromSeconds(0.3) };
        using var release = new ManualResetEventSlim();
        // The handler writes nothing and keeps the connection open by not completing; returning
        // early would close the socket, and the client would see a lost connection instead of a
        // time-out.
        using var server = new LoopbackServer((_, _) => Task.Run(() => release.Wait(TimeSpan.FromSeconds(15))));

        var request = Finish(WebRequest.Get(server.Url()));
        release.Set();

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Contains("timeout", request.error);
    }

    [Fact]
    public void A_body_that_is_not_utf8_is_a_data_processing_error()
    {
        // The bytes 0xFF and 0xFE occur in no valid UTF-8 text, so decoding fails although the
        // exchange itself succeeded; the status therefore stays 200.
        using var server = new LoopbackServer((_, s) => LoopbackServer.RespondBytes(s, 200, [0x7B, 0xFF, 0xFE, 0x7D]));

        var request = Finish(WebRequest.Get(server.Url()));

        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.Equal(200, request.responseCode);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file", "GET")]
    [InlineData("file:///etc/passwd", "GET")]
    [InlineData("/relative/path", "GET")]
    [InlineData("not a url", "POST")]
    [InlineData("http://127.0.0.1/", "BAD METHOD")]
    public void A_request_that_cannot_be_sent_ends_as_a_connection_error_at_once(string url, string method)
    {
        var request = new WebRequest(url, method);
        // No frame is stepped here: the operation must already be done when SendWebRequest
        // returns.
        Assert.True(request.SendWebRequest().isDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Contains("http", request.error);
    }

    [Fact]
    public void A_header_with_a_line_break_is_refused_and_never_sent()
    {
        using var server = new LoopbackServer((_, s) => LoopbackServer.Respond(s, 200, ""));
        var request = WebRequest.Get(server.Url());
        // Written out raw, this value would end its own line and start a second one, which the
        // server would parse as a header named "Injected".
        request.SetRequestHeader("x-app-id", "a\r\nInjected: yes");

        Finish(request);

        // Refusing the header logs one error and drops that header alone; the request still goes
        // out and succeeds.
        Assert.Single(_fixture.Log.Of(Platform.Logging.LogType.Error), m => m.StartsWith("Refused request header"));
        Assert.False(Assert.Single(server.Received).Headers.ContainsKey("Injected"));
        Assert.Equal(WebRequestResult.Success, request.result);
    }
}
