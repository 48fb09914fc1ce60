/*
 * Runs the built Collector as a child process and judges it by exit code, output and records file.
 * Start launches it in the test's folder, Origin reads standard output until the address appears,
 * and Finish waits for the end and collects the rest of both streams. Origin uses up the lines it
 * reads, so a later Finish returns only the standard output that came after the address.
 */
using System.Diagnostics;
using System.Net;

namespace Collector.Tests;

/// <summary>The Collector as a person starts it: its own process, in a folder of the test's.</summary>
public sealed class ProgramTests : IDisposable
{
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };
    private readonly string _folder = Directory.CreateTempSubdirectory("mintfloor-collector-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private Process Start(params string[] args)
    {
        // Port 0 lets the system pick a free port, so runs cannot collide; Origin learns the real
        // one from the output.
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Collector"), ["--port", "0", .. args])
        {
            WorkingDirectory = _folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["MINTFLOOR_TELEMETRY_APP_ID"] = RunningCollector.AppId;
        start.Environment["MINTFLOOR_TELEMETRY_APP_SECRET"] = "secret";
        return Process.Start(start)!;
    }

    /// <summary>
    /// Disposes the process, so the caller must not use it afterwards. Pass kill for a Collector
    /// that is serving; without it the process has to end by itself, and the wait throws after 30
    /// seconds.
    /// </summary>
    private static async Task<(int Code, string Output)> Finish(Process process, bool kill = false)
    {
        using (process)
        {
            if (kill)
                process.Kill();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await process.WaitForExitAsync(patience.Token);
            return (process.ExitCode, await process.StandardOutput.ReadToEndAsync() + await process.StandardError.ReadToEndAsync());
        }
    }

    /// <summary>Reads the output up to the line that gives the address, and returns the address.</summary>
    private static async Task<string> Origin(Process process)
    {
        const string Listening = "Collector listening on ";
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            // The address ends at the first space; if none follows it, the rest of the line is
            // returned whole.
            if (line.StartsWith(Listening, StringComparison.Ordinal))
                return line[Listening.Length..].Split(' ')[0];
        }
        throw new InvalidOperationException("the Collector ended without listening: " + await process.StandardError.ReadToEndAsync());
    }

    private static async Task<HttpStatusCode> PostEvent(string origin)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, origin + "/v2/data/event") { Content = new StringContent("{\"type\":\"e\"}") };
        request.Headers.Add("x-app-id", RunningCollector.AppId);
        using var response = await Http.SendAsync(request);
        return response.StatusCode;
    }

    [Fact]
    public async Task A_records_file_that_cannot_be_opened_stops_the_start_with_the_reason()
    {
        // A plain file stands where the records path needs a folder, so opening fails for every
        // user, root included.
        File.WriteAllText(Path.Combine(_folder, "taken"), "");

        var (code, output) = await Finish(Start("--records", "taken/records.jsonl"));

        Assert.Equal(1, code);
        // The argument was relative, but the message must give the full path, built on the
        // process's working folder.
        Assert.Contains($"Cannot open the records file '{Path.Combine(_folder, "taken", "records.jsonl")}'", output);
        Assert.DoesNotContain("listening", output);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_relative_records_path_is_taken_from_the_working_folder_and_requests_are_logged_only_when_verbose(bool verbose)
    {
        var process = Start(verbose ? ["--records", "out/col/records.jsonl", "--verbose"] : ["--records", "out/col/records.jsonl"]);
        var origin = await Origin(process);

        Assert.Equal(HttpStatusCode.OK, await PostEvent(origin));
        var (_, output) = await Finish(process, kill: true);

        // The folders out and col did not exist, so the Collector has to create them. The process
        // was killed and had no chance to flush, so the line must already have left its buffers.
        Assert.Single(File.ReadAllLines(Path.Combine(_folder, "out", "col", "records.jsonl")));
        Assert.Equal(verbose, output.Contains("/v2/data/event", StringComparison.Ordinal));
    }
}
