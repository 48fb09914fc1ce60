/*
 * Sends one POST through a shared HttpClient and turns its outcome into properties that another
 * thread can read. Post starts RunAsync without awaiting it; RunAsync fills in the status code,
 * headers and text, then calls Finish, which publishes the outcome through isDone and Completion.
 * Read the other properties only after one of those two signals, since they are written in the
 * background without a lock. Network failures and timeouts arrive as result and error rather than
 * as exceptions in the caller.
 */
using System.Net.Http.Headers;
using System.Text;

namespace TolvaSDK;

/// <summary>
/// One POST run in the background; the main thread polls <see cref="isDone"/> frame by frame and
/// then reads the result. Answers larger than <see cref="MaxResponseBytes"/> are refused unread.
/// </summary>
public sealed class TolvaWebRequest
{
    public const int MaxResponseBytes = 1 << 20;
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>
    /// Asynchronous continuations keep code awaiting Completion from running inside Finish.
    /// </summary>
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Volatile and written after the result fields, so a thread that sees true also sees
    /// everything stored before it.
    /// </summary>
    private volatile bool _done;
    private Dictionary<string, string> _responseHeaders = new(StringComparer.OrdinalIgnoreCase);

    private TolvaWebRequest()
    {
    }

    public bool isDone => _done;
    public WebResult result { get; private set; } = WebResult.InProgress;
    public long responseCode { get; private set; }
    public string text { get; private set; } = "";
    public string error { get; private set; } = "";

    /// <summary>Completes, on a background thread, once the result is in.</summary>
    public Task Completion => _completion.Task;

    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>Starts posting the UTF-8 bytes of <paramref name="body"/>; headers go in the order given.</summary>
    public static TolvaWebRequest Post(string url, string body, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var request = new TolvaWebRequest();
        _ = request.RunAsync(url, Encoding.UTF8.GetBytes(body), headers);
        return request;
    }

    private async Task RunAsync(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
            foreach (var (name, value) in headers)
            {
                // .NET keeps Content-Type with the content and refuses it among the request
                // headers; the others skip format validation, so a custom value is not rejected
                // for its form.
                if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                    message.Content.Headers.ContentType = new MediaTypeHeaderValue(value);
                else
                    message.Headers.TryAddWithoutValidation(name, value);
            }
            // Returns once the headers are in, before the body is buffered, which lets
            // ReadLimitedAsync turn down a large answer.
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            responseCode = (long)response.StatusCode;
            // .NET splits response and content headers into two collections; they are merged here
            // so that one case-insensitive lookup finds both, with repeated values joined by
            // commas.
            _responseHeaders = response.Headers.Concat(response.Content.Headers)
                .ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
            var bytes = await ReadLimitedAsync(response.Content).ConfigureAwait(false);
            if (bytes is null)
            {
                Finish(WebResult.DataProcessingError, $"the answer is larger than {MaxResponseBytes} bytes");
                return;
            }
            // Set before the status check, so the body of an error answer is readable too; success
            // means 200 to 299, which includes 202, 204 and 205.
            text = Encoding.UTF8.GetString(bytes);
            if (response.IsSuccessStatusCode)
                Finish(WebResult.Success, "");
            else
                Finish(WebResult.ProtocolError, $"HTTP/1.1 {responseCode} {response.ReasonPhrase}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException or UriFormatException)
        {
            Finish(WebResult.ConnectionError, e is TaskCanceledException ? "the request timed out" : e.Message);
        }
    }

    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content)
    {
        // An undeclared length is null and compares as false, so such a body goes on to the
        // counted loop below.
        if (content.Headers.ContentLength > MaxResponseBytes)
            return null;
        await using var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never grows past the limit; a body of exactly
            // 1,048,576 bytes still passes.
            if (buffer.Length + read > MaxResponseBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private void Finish(WebResult outcome, string why)
    {
        result = outcome;
        error = why;
        _done = true;
        _completion.TrySetResult();
    }
}
