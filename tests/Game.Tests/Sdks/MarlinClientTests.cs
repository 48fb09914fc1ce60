/*
 * Exercises the client's start-up, its remote config and its event file. Each test writes a config
 * or puts something odd in its place, calls MarlinCore.Initialize with the fixture's data folder,
 * then reads values through RemoteConfig and warnings through the fixture's logs. Initialize is
 * expected to end ready whatever state the config is in, with the caller's defaults standing in
 * for values it cannot use. Events go to events.jsonl in the same folder, or to the log alone when
 * that path is no regular file.
 */
using System.Text.Json;
using MarlinSDK;
using Platform.Logging;

namespace Game.Tests.Sdks;

public sealed class MarlinClientTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own fixture,
    /// disposed afterwards.
    /// </summary>
    private readonly GameHostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The path Initialize reads when ConfigPathOverride is not set.
    /// </summary>
    private string ConfigPath => Path.Combine(_fixture.DataFolder, "remote-config.json");

    [Fact]
    public void Start_reads_the_data_folder_file_then_reports_ready_and_raises_loaded()
    {
        // Mixes JSON strings, a number and a boolean, since the getters must convert from each of
        // them.
        File.WriteAllText(ConfigPath, """{ "timer_base": "0.8", "speed_max-level": 12, "is_on_qa": true, "add_value-array": "1,2" }""");
        var readyWhenRaised = false;
        // Records readiness at the moment of the call, which proves the order: ready first, then
        // the event. Checking after Initialize could not tell the two orders apart.
        OnRemoteConfigLoaded listener = () => readyWhenRaised = MarlinUI.isSDKReady;
        MarlinCore.onRemoteConfigLoaded += listener;
        Assert.Null(RemoteConfig.GetInstance());
        MarlinCore.Initialize(_fixture.DataFolder);

        Assert.True(readyWhenRaised);
        var config = RemoteConfig.GetInstance()!;
        Assert.Equal(0.8f, config.GetFloat("timer_base", 1.2f));
        Assert.Equal(12, config.GetInt("speed_max-level", 20));
        Assert.True(config.GetBool("is_on_qa", false));
        Assert.Equal("1,2", config.Get("add_value-array", "x"));
    }

    /// <summary>
    /// The defaults passed below are "7", 7, 0.5 and true, so "missing" returns exactly those.
    /// "0.25" is no whole number and falls back to 7 as an int but still reads as a float. The bool
    /// default is true so that "0" giving false shows a real conversion.
    /// </summary>
    [Theory]
    [InlineData("missing", "7", 7, 0.5f, true)]
    [InlineData("word", "abc", 7, 0.5f, true)]
    [InlineData("number", "42", 42, 42f, true)]
    [InlineData("fraction", "0.25", 7, 0.25f, true)]
    [InlineData("zero", "0", 0, 0f, false)]
    public void Conversions_fall_back_to_the_default_when_absent_or_unreadable(string key, string text, int asInt, float asFloat, bool asBool)
    {
        File.WriteAllText(ConfigPath, """{ "word": "abc", "number": "42", "fraction": "0.25", "zero": "0" }""");
        MarlinCore.Initialize(_fixture.DataFolder);
        var config = RemoteConfig.GetInstance()!;

        Assert.Equal(text, config.Get(key, "7"));
        Assert.Equal(asInt, config.GetInt(key, 7));
        Assert.Equal(asFloat, config.GetFloat(key, 0.5f));
        Assert.Equal(asBool, config.GetBool(key, true));
    }

    [Fact]
    public void A_malformed_file_warns_with_its_name_and_position_and_the_client_still_gets_ready()
    {
        // The stray word stands on the third line, which is the position the warning must give.
        File.WriteAllText(ConfigPath, "{\n  \"timer_base\": \"0.8\",\n  oops\n}");
        MarlinCore.Initialize(_fixture.DataFolder);
        _fixture.Host.Step(0.1f);

        var warning = Assert.Single(_fixture.LogsOf(LogType.Warning));
        Assert.Contains("remote-config.json", warning);
        Assert.Contains("line 3", warning);
        Assert.True(MarlinUI.isSDKReady);
        Assert.Equal(1.2f, RemoteConfig.GetInstance()!.GetFloat("timer_base", 1.2f));
    }

    [Fact]
    public void The_command_line_file_replaces_the_data_folder_one()
    {
        File.WriteAllText(ConfigPath, """{ "tap_increase": "1" }""");
        var other = Path.Combine(_fixture.DataFolder, "tester.json");
        File.WriteAllText(other, """{ "tap_increase": "2" }""");
        // Must be set before Initialize, which picks the file. Both files hold the same key with
        // different values, so the result shows which one was read.
        MarlinCore.ConfigPathOverride = other;

        MarlinCore.Initialize(_fixture.DataFolder);

        Assert.Equal(2f, RemoteConfig.GetInstance()!.GetFloat("tap_increase", 0f));
    }

    [Fact]
    public void Events_are_appended_one_json_object_a_line_with_their_parameters()
    {
        MarlinCore.Initialize(_fixture.DataFolder);
        Marlin.Event("rowUnlocked_2", 0, null);
        // Setting "score" twice keeps the last value, so 11 is written.
        Marlin.LevelCompleted(3, Params.New().Set("score", 10).Set("score", 11));

        var lines = File.ReadAllLines(Path.Combine(_fixture.DataFolder, "events.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("rowUnlocked_2", first.RootElement.GetProperty("name").GetString());
        // Null parameters leave the property out altogether instead of writing a JSON null.
        Assert.False(first.RootElement.TryGetProperty("params", out _));
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("levelCompleted", second.RootElement.GetProperty("kind").GetString());
        Assert.Equal(3, second.RootElement.GetProperty("level").GetInt32());
        Assert.Equal(11, second.RootElement.GetProperty("params").GetProperty("score").GetInt32());
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe, "a named pipe")]
    [InlineData(OddEntry.LinkToDevZero, "a character device")]
    public async Task Events_whose_file_is_no_regular_file_reach_the_log_only_with_one_warning_naming_it(OddEntry kind, string named)
    {
        var events = Path.Combine(_fixture.DataFolder, "events.jsonl");
        OddEntries.Make(kind, events);

        // Opening a named pipe can block until another process opens its other end, so the client
        // runs on a thread of its own. The logs are copied to lists inside the callback and
        // checked once it has returned.
        var (warnings, logged) = await GameHostFixture.OnItsOwnThread(_fixture.DataFolder, run =>
        {
            MarlinCore.Initialize(run.DataFolder);
            Marlin.Event("rowUnlocked_2", 0, null);
            Marlin.LevelCompleted(3, null);
            return (run.LogsOf(LogType.Warning).ToList(), run.LogsOf(LogType.Log).ToList());
        });

        Assert.Equal($"Marlin does not write its events to '{events}' (it is {named}, not a regular file); they go to the log only.", Assert.Single(warnings));
        Assert.Contains("Marlin event 'rowUnlocked_2' level 0", logged);
        Assert.Contains("Marlin levelCompleted 'level' level 3", logged);
        // The link still points at the device, so the client has not replaced it with a file of
        // its own. A named pipe is no link and has no target.
        Assert.Equal(kind == OddEntry.LinkToDevZero ? "/dev/zero" : null, new FileInfo(events).LinkTarget);
    }

    /// <summary>
    /// 1e39 is an ordinary decimal number, but it lies beyond the float maximum of about 3.4e38 and
    /// so counts as non-finite too.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    public void A_non_finite_number_gives_the_default_with_a_warning_naming_the_key(string text)
    {
        // With two dollar signs, single braces are plain JSON text and only the doubled ones
        // insert the value.
        File.WriteAllText(ConfigPath, $$"""{ "timer_base": "{{text}}" }""");
        MarlinCore.Initialize(_fixture.DataFolder);

        Assert.Equal(1.2f, RemoteConfig.GetInstance()!.GetFloat("timer_base", 1.2f));
        Assert.Contains(_fixture.LogsOf(LogType.Warning), w => w.Contains("'timer_base'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("nonexistent.json", "does not exist")]
    [InlineData("a-folder", "it is a folder, not a regular file")]
    public void A_given_config_path_that_is_no_file_is_reported_and_the_defaults_hold(string name, string reason)
    {
        // Made for both rows, though only the second points at it; nothing creates
        // nonexistent.json.
        Directory.CreateDirectory(Path.Combine(_fixture.DataFolder, "a-folder"));
        var path = Path.Combine(_fixture.DataFolder, name);
        MarlinCore.ConfigPathOverride = path;

        MarlinCore.Initialize(_fixture.DataFolder);

        var warning = Assert.Single(_fixture.LogsOf(LogType.Warning));
        // A path given explicitly must be reported when it cannot be used, unlike an absent file
        // in the data folder, which passes without a warning.
        Assert.Contains(path, warning);
        Assert.Contains(reason, warning);
        Assert.True(MarlinUI.isSDKReady);
        Assert.Equal(1.2f, RemoteConfig.GetInstance()!.GetFloat("timer_base", 1.2f));
    }

    /// <summary>
    /// The bad byte sits once in a value and once in a key, so both places are covered.
    /// </summary>
    [Theory]
    [InlineData("{ \"timer_base\": \"0.#8\" }")]
    [InlineData("{ \"#timer_base\": \"0.8\" }")]
    public void A_file_that_is_not_utf8_warns_with_its_name_and_the_client_still_gets_ready_and_raises_loaded(string template)
    {
        // '#' stands for a byte that UTF-8 never uses.
        File.WriteAllBytes(ConfigPath, [.. System.Text.Encoding.ASCII.GetBytes(template).Select(b => b == '#' ? (byte)0xFF : b)]);
        var raised = 0;
        OnRemoteConfigLoaded listener = () => raised++;
        MarlinCore.onRemoteConfigLoaded += listener;
        // Takes the listener off again even if Initialize throws.
        try
        {
            MarlinCore.Initialize(_fixture.DataFolder);
        }
        finally
        {
            MarlinCore.onRemoteConfigLoaded -= listener;
        }

        // The template is plain ASCII, one byte per character, so the index of '#' is also the
        // byte offset: 19 in the first row and 3 in the second.
        Assert.Equal($"Remote config '{ConfigPath}' cannot be used (it is not UTF-8 text: the first bad byte is at offset {template.IndexOf('#')}); using the built-in defaults.",
            Assert.Single(_fixture.LogsOf(LogType.Warning)));
        Assert.DoesNotContain(_fixture.Logs, l => l.Kind == LogType.Exception);
        // The loaded event is raised exactly once even though the file was rejected.
        Assert.Equal(1, raised);
        Assert.True(MarlinUI.isSDKReady);
        Assert.Equal(1.2f, RemoteConfig.GetInstance()!.GetFloat("timer_base", 1.2f));
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe, "a named pipe")]
    [InlineData(OddEntry.LinkToDevZero, "a character device")]
    public async Task A_file_that_is_no_regular_file_is_not_read_and_the_built_in_values_hold(OddEntry kind, string named)
    {
        OddEntries.Make(kind, ConfigPath);

        // Reading /dev/zero would go on without end, and a pipe without a writer would block, so
        // the kind of file has to be found out before any read.
        var (warnings, ready, timerBase) = await GameHostFixture.OnItsOwnThread(_fixture.DataFolder, run =>
        {
            MarlinCore.Initialize(run.DataFolder);
            return (run.LogsOf(LogType.Warning).ToList(), MarlinUI.isSDKReady, RemoteConfig.GetInstance()!.GetFloat("timer_base", 1.2f));
        });

        Assert.Equal($"Remote config '{ConfigPath}' cannot be used (it is {named}, not a regular file); using the built-in defaults.", Assert.Single(warnings));
        Assert.True(ready);
        Assert.Equal(1.2f, timerBase);
    }

    [Fact]
    public void A_file_past_the_size_limit_is_not_read_and_the_built_in_values_hold()
    {
        // SetLength makes the file one byte too long without writing any content. The using block
        // closes it before Initialize looks at it.
        using (var big = File.Create(ConfigPath))
            big.SetLength(RemoteConfigFile.MaxFileBytes + 1L);

        MarlinCore.Initialize(_fixture.DataFolder);

        Assert.Contains($"larger than the {RemoteConfigFile.MaxFileBytes} bytes allowed", Assert.Single(_fixture.LogsOf(LogType.Warning)));
        Assert.True(MarlinUI.isSDKReady);
    }

    [Fact]
    public void Without_a_data_folder_file_the_client_starts_quietly()
    {
        MarlinCore.Initialize(_fixture.DataFolder);

        Assert.Empty(_fixture.LogsOf(LogType.Warning));
        Assert.True(MarlinUI.isSDKReady);
    }

    /// <summary>
    /// Typed as object so that float and double values pass through the same Set call.
    /// </summary>
    public static TheoryData<object, string> NonFiniteParameters => new()
    {
        { float.NaN, "NaN" },
        { float.PositiveInfinity, "Infinity" },
        { double.NegativeInfinity, "-Infinity" },
    };

    [Theory]
    [MemberData(nameof(NonFiniteParameters))]
    public void A_non_finite_parameter_is_written_as_its_text(object value, string text)
    {
        MarlinCore.Initialize(_fixture.DataFolder);
        Marlin.Event("income", 1, Params.New().Set("rate", value).Set("count", 2));

        using var line = JsonDocument.Parse(File.ReadAllLines(Path.Combine(_fixture.DataFolder, "events.jsonl")).Single());
        var parameters = line.RootElement.GetProperty("params");
        // JSON has no literal for NaN or the infinities, so the value is written as a string;
        // GetString would throw on a number.
        Assert.Equal(text, parameters.GetProperty("rate").GetString());
        // An ordinary number in the same event stays a JSON number.
        Assert.Equal(2, parameters.GetProperty("count").GetInt32());
    }
}
