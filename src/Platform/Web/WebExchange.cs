/*
 * Sends one prepared request through the shared client and turns the answer, or the failure, into
 * a WebOutcome. RunAsync owns the message and the clock: it joins the caller's abort token with a
 * time-out, waits for the headers only, and hands the response to ReadAsync. That method copies
 * the body under the byte limit, decodes it and chooses the result by status code. WebRequest
 * starts RunAsync on the thread pool and takes over the outcome once the task has completed.
 */
using System.Buffers;
using System.Text;

namespace Platform.Web;

/// <summary>
/// One HTTP exchange on the thread pool. The answer is read in chunks and abandoned as soon as it
/// passes the size limit, so an endless or huge body costs at most the limit. Every failure ends
/// as an outcome; nothing is thrown back to the caller.
/// </summary>
internal static class WebExchange
{
    private const int ChunkSize = 16 * 1024;
    /// <summary>
    /// Throws on malformed bytes instead of replacing them with U+FFFD, which is how ReadAsync can
    /// tell that a body is not UTF-8.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static async Task<WebOutcome> RunAsync(HttpRequestMessage message, WebSettings settings, CancellationToken abort)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(abort);
        timeout.CancelAfter(settings.Timeout);
        try
        {
            // Returns once the headers are in; by default the client would buffer the whole body
            // before ReadAsync could apply the limit.
            using var response = await SharedHttp.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            return await ReadAsync(response, settings.MaxResponseBytes, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            // The filter asks the caller's own token, because the linked one is cancelled in both
            // cases; a cancellation that gets past it is reported as the time-out.
            return WebOutcome.ConnectionFailed("Request aborted");
        }
        catch (OperationCanceledException)
        {
            return WebOutcome.ConnectionFailed($"Request timeout after {settings.Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return WebOutcome.ConnectionFailed(e.Message);
        }
        finally
        {
            message.Dispose();
        }
    }

    private static async Task<WebOutcome> ReadAsync(HttpResponseMessage response, long limit, CancellationToken token)
    {
        var code = (long)response.StatusCode;
        var headers = CollectHeaders(response);
        // A chunked answer declares no length; the comparison with null is then false and the loop
        // below enforces the limit.
        if (response.Content.Headers.ContentLength > limit)
            return TooLarge(code, headers, limit);

        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(chunk.AsMemory(0, ChunkSize), token).ConfigureAwait(false)) > 0)
            {
                // Checked before the write, so the buffer never holds more than the limit: with a
                // limit of 100 and 90 bytes held, 10 more are kept, while 11 more end the
                // exchange.
                if (body.Length + read > limit)
                    return TooLarge(code, headers, limit);
                body.Write(chunk, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        string text;
        try
        {
            // GetBuffer saves a copy but is usually longer than the content, hence the explicit
            // length.
            text = StrictUtf8.GetString(body.GetBuffer(), 0, (int)body.Length);
        }
        catch (DecoderFallbackException)
        {
            return new WebOutcome(WebRequestResult.DataProcessingError, code, null, "The response body is not valid UTF-8 text", headers);
        }
        return response.IsSuccessStatusCode
            ? new WebOutcome(WebRequestResult.Success, code, text, null, headers)
            : new WebOutcome(WebRequestResult.ProtocolError, code, text, ProtocolErrorText(response, code), headers);
    }

    private static string ProtocolErrorText(HttpResponseMessage response, long code)
    {
        var status = $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd();
        return code is >= 300 and < 400
            ? $"{status}: the redirect to '{response.Headers.Location?.ToString() ?? "nowhere"}' is not followed"
            : status;
    }

    private static WebOutcome TooLarge(long code, IReadOnlyDictionary<string, string> headers, long limit) =>
        new(WebRequestResult.DataProcessingError, code, null, $"The response body is larger than the limit of {limit} bytes", headers);

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // NonValidated yields the values as received, without parsing them; a header sent twice,
        // as a and b, becomes "a, b".
        foreach (var (name, values) in response.Headers.NonValidated)
            headers[name] = string.Join(", ", values);
        foreach (var (name, values) in response.Content.Headers.NonValidated)
            headers[name] = string.Join(", ", values);
        return headers;
    }
}
