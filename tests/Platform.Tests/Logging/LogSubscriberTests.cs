/*
 * Checks that log subscribers which misbehave, by throwing or by logging again, harm neither the
 * logger nor the other subscribers. Two tests use a bare Logger, and the last goes through a whole
 * host, where a behaviour that fails in Update feeds a subscriber that fails too. Subscriber
 * failures are redirected to a StringWriter so that they can be examined.
 */
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;

namespace Platform.Tests.Logging;

public class LogSubscriberTests
{
    private sealed class ThrowingUpdate : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("update broke");
    }

    [Fact]
    public void A_throwing_subscriber_is_reported_to_the_error_stream_and_the_others_still_receive()
    {
        var failures = new StringWriter();
        var log = new Logger(toConsole: false) { SubscriberFailureOutput = failures };
        var before = new List<string>();
        var after = new List<string>();
        log.MessageReceived += (text, _, _) => before.Add(text);
        // Placed between two recording subscribers, so the one after it shows that delivery
        // carries on past the exception.
        log.MessageReceived += (_, _, _) => throw new InvalidOperationException("subscriber broke");
        log.MessageReceived += (text, _, _) => after.Add(text);

        log.Write(LogType.Warning, "one");
        log.Write(LogType.Error, "two");

        Assert.Equal(new[] { "one", "two" }, before);
        Assert.Equal(new[] { "one", "two" }, after);
        Assert.Contains("subscriber broke", failures.ToString());
    }

    [Fact]
    public void Messages_a_subscriber_writes_reach_the_file_but_not_the_subscribers()
    {
        using var folder = new TempFolder();
        var log = new Logger(toConsole: false);
        log.OpenFile(folder.File("test.log"));
        var received = new List<string>();
        log.MessageReceived += (text, _, _) =>
        {
            received.Add(text);
            // Writing from inside a delivery goes to the file alone. Were it delivered again, this
            // handler would call itself without end.
            log.Write(LogType.Log, "echo of " + text);
        };

        log.Write(LogType.Log, "outer");
        // Closes the file so that its contents are complete and readable.
        log.Dispose();

        Assert.Equal(new[] { "outer" }, received);
        Assert.Contains("echo of outer", File.ReadAllText(folder.File("test.log")));
    }

    [Fact]
    public void A_throwing_subscriber_does_not_take_the_host_down_when_a_behaviour_fails()
    {
        using var f = new HostFixture();
        var failures = new StringWriter();
        f.Host.World.Log.SubscriberFailureOutput = failures;
        var logged = new List<LogType>();
        Application.logMessageReceived += (_, _, _) => throw new InvalidOperationException("subscriber broke");
        Application.logMessageReceived += (_, _, kind) => logged.Add(kind);
        new GameObject("broken").AddComponent<ThrowingUpdate>();

        f.Host.RunFor(0.3f, 0.1f);

        // Running 0.3 seconds in steps of 0.1 makes three frames, and each logs one exception from
        // Update, so the behaviour stays enabled after failing.
        Assert.Equal(3, logged.Count(k => k == LogType.Exception));
        Assert.Contains("subscriber broke", failures.ToString());
    }
}
