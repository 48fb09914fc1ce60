namespace MintFloor.Collector;

/// <summary>Command-line options: where to listen, which settings to serve, where to keep records, how much to log.</summary>
public sealed record CollectorOptions
{
    public const string Usage = "usage: Collector [--port N] [--settings FILE] [--records FILE] [--verbose]";

    public const string DefaultRecordsFile = "out/collector-records.jsonl";

    /// <summary>0 picks a free port (what tests use).</summary>
    public int Port { get; init; } = 5080;

    public string? SettingsFile { get; init; }

    /// <summary>
    /// Every data record is appended here as one JSON line; null (an empty --records) keeps them in memory only.
    /// A relative path is taken from the folder the command was started in.
    /// </summary>
    public string? RecordsFile { get; init; } = DefaultRecordsFile;

    /// <summary>Logs every request the web server handles; without it only its warnings and errors show.</summary>
    public bool Verbose { get; init; }

    /// <summary>How often the records page reloads itself.</summary>
    public int RefreshSeconds { get; init; } = 5;

    /// <summary>The options, or null with <paramref name="problem"/> saying what was wrong.</summary>
    public static CollectorOptions? Parse(string[] args, out string problem)
    {
        var options = new CollectorOptions();
        problem = "";
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--verbose")
            {
                options = options with { Verbose = true };
                continue;
            }
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--port" when int.TryParse(value, out var port) && port is >= 0 and <= 65535:
                    options = options with { Port = port };
                    break;
                case "--settings" when value is not null:
                    options = options with { SettingsFile = value };
                    break;
                case "--records" when value is not null:
                    options = options with { RecordsFile = value.Length == 0 ? null : value };
                    break;
                default:
                    problem = $"unknown or incomplete option '{args[i]}'";
                    return null;
            }
            i++;
        }
        return options;
    }
}
