namespace Collector.Tests;

/// <summary>
/// A test in a real browser, Debian's chromium. Where it is not installed the test is skipped
/// with the reason, except under CI (which installs it), where a missing browser is a failure.
/// </summary>
public sealed class BrowserFactAttribute : FactAttribute
{
    public const string Chromium = "/usr/bin/chromium";

    public BrowserFactAttribute()
    {
        if (!File.Exists(Chromium) && !InCi)
            Skip = $"{Chromium} is not installed here (apt-get install -y chromium); CI installs it and runs this test";
    }

    public static bool InCi => Environment.GetEnvironmentVariable("CI") is { Length: > 0 } value && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase);
}
