/*
 * Checks the way from the boot scene to the level scene: how long the boot waits for its two
 * clients, what survives the scene change, and which settings and failures it copes with. Tests of
 * the full boot create a BootRun, adjust its objects or the stored settings in a callback, then
 * advance frames with StepUntil or RunToGameScene. The tests near the end call Program.Boot on a
 * plain fixture instead, opening a scene directly without the splash. Time is simulated by
 * stepping frames, so the order of steps decides when a client starts.
 */
using AppEventsSDK;
using KT.Ferro;
using KT.Ferro.SceneManagement;
using KT.Ferro.UI;
using MarlinSDK;
using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using TolvaSDK;

namespace Game.Tests.Framework;

public sealed class BootTests
{
    // After the wait: the one more frame of the boot, the loader's first frame, the engine's ready frame, its activation frame.
    // The boot counts its first frame's time too, so two seconds after that frame the boot is already a frame into its tail.
    private const float Tail = 4 * BootRun.Step;

    [Fact]
    public void The_game_opens_on_the_boot_scene()
    {
        Assert.Equal(BootScene.Name, SceneCatalog.FirstScene);
    }

    /// <param name="marlinAt">Seconds into the boot when the publisher client starts; negative: never.</param>
    /// <param name="telemetryAt">Seconds into the boot when the telemetry client starts; 0: at once.</param>
    [Theory]
    [InlineData(0f, 0f, 999f, 2f)]
    [InlineData(1.5f, 3f, 999f, 3f)]
    [InlineData(3f, 0f, 999f, 3f)]
    [InlineData(-1f, 0f, 5f, 5f)]
    [InlineData(4f, -1f, 6f, 6f)]
    public void The_level_scene_loads_after_both_clients_or_the_shared_time_out_and_never_before_the_minimum(
        float marlinAt, float telemetryAt, float timeout, float expected)
    {
        // Holds back a client that is not meant to start at once: the publisher client by
        // disabling it, the telemetry client by asking for a manual Init. A negative time leaves
        // it held back for the whole run.
        using var boot = new BootRun(run =>
        {
            run.Analytics.bootTimeout = timeout;
            run.Marlin.enabled = marlinAt == 0f;
            run.Telemetry.initManually = telemetryAt != 0f;
        });

        if (marlinAt > 0f)
        {
            // Stops one step early so that the client starts in time for the frame that reaches
            // marlinAt. The publisher client is handled first, so a row delaying both must give it
            // the earlier time, as 1.5 and 3 do; otherwise telemetry would start late.
            Assert.True(boot.StepUntil(() => boot.Elapsed >= marlinAt - BootRun.Step));
            boot.Marlin.enabled = true;
        }
        if (telemetryAt > 0f)
        {
            Assert.True(boot.StepUntil(() => boot.Elapsed >= telemetryAt - BootRun.Step));
            boot.Telemetry.Init();
        }
        var loadedAfter = boot.RunToGameScene();

        // The expected time is the later client's start, but at least 2 and at most the time-out.
        // The time-out counts from the start of the boot, not from the last client: with the
        // publisher at 4, no telemetry and a time-out of 6, the load comes at 6, not 10.
        Assert.InRange(loadedAfter, expected, expected + Tail);
        Assert.Equal(marlinAt >= 0f && marlinAt <= expected, MarlinUI.isSDKReady);
    }

    [Fact]
    public void With_both_clients_ready_at_once_the_load_starts_the_frame_after_two_seconds_of_frame_time()
    {
        using var boot = new BootRun();

        // An exact match, unlike the range above: with nothing to wait for, only the two-second
        // minimum and the fixed tail of four frames remain.
        Assert.Equal(2f + Tail, boot.RunToGameScene());
        Assert.Equal([GameScene.Name], boot.Loaded.Select(l => l.Scene));
        // The journeys were set up on the way: the first one has begun.
        Assert.Contains(boot.Fixture.LogsOf(LogType.Log), l => l.Contains("'001_journey_begin'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_boot_leaves_the_app_long_objects_running_and_its_splash_behind()
    {
        using var boot = new BootRun();
        // Fetched before the run because the scene change destroys it. The reference itself stays
        // non-null afterwards, which is why the end of the test asks IsAlive instead of comparing
        // with null.
        var splash = boot.Host.World.FindObjectOfType<SplashLoadingScreen>()!;
        Assert.Equal("MINTFLOOR", splash.productNameText!.text);
        Assert.NotNull(splash.gameIconAnimation!.texture);

        boot.RunToGameScene();

        Assert.True(EngineObject.IsAlive(boot.Analytics));
        Assert.NotNull(Singleton<GameManager>.Instance);
        Assert.NotNull(Singleton<UserJourneyReporter>.Instance);
        Assert.NotNull(boot.Host.World.FindObjectOfType<MarlinClient>());
        Assert.NotNull(Tolva.Instance);
        Assert.NotNull(Singleton<GridManager>.Instance);
        Assert.False(EngineObject.IsAlive(splash));
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void The_splash_label_cycles_its_dots_every_half_second()
    {
        using var boot = new BootRun();
        var label = boot.Host.World.FindObjectOfType<SplashLoadingScreen>()!.loadingText!;
        var seen = new List<string> { label.text };

        for (var i = 0; i < 4; i++)
        {
            var before = label.text;
            // The limit of 0.6 seconds leaves a little slack over the half-second beat, so a label
            // that changes too slowly fails here. Four changes bring the text back to its first
            // value.
            Assert.True(boot.StepUntil(() => label.text != before, 0.6f));
            seen.Add(label.text);
        }

        Assert.Equal(["LOADING.", "LOADING..", "LOADING...", "LOADING", "LOADING."], seen);
    }

    [Fact]
    public void A_retune_loaded_during_the_boot_reaches_the_floor()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-boot-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{ "timer_base": "0.8", "speed_multiplier": "1.5" }""");
            // Declared inside the try so that the host is disposed before the finally block
            // deletes its data folder. The file is written first because the boot reads it.
            using var boot = new BootRun(dataFolder: folder);
            Assert.True(boot.StepUntil(() => MarlinUI.isSDKReady));
            // The values are loaded while no manager exists yet, so they must be kept until the
            // game scene creates one.
            Assert.Null(Singleton<RemoteConfigManager>.Instance);

            boot.RunToGameScene();

            Assert.Equal(1.5f, Singleton<RemoteConfigManager>.Instance!.speedData.multiplier);
            Assert.Equal(0.8f, Singleton<TimeManager>.Instance!.TimerBaseWithIncrementals);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Without_a_social_app_id_the_sdk_fails_with_a_debug_line_and_the_boot_goes_on()
    {
        // The id is changed before the scene loads, because the SDK has already succeeded or
        // failed once BootRun is constructed; the next assertion runs before any further step.
        using var boot = new BootRun(beforeLoad: () => GameConfigsSO.GetGameConfigsSO()!.socialAppID = "");

        Assert.False(AppEvents.IsInitialized);
        boot.RunToGameScene();
        Assert.Contains("Failed to Initialize the Social SDK", boot.Fixture.LogsOf(LogType.Log));
    }

    [Fact]
    public void With_a_social_app_id_the_boot_reports_one_app_activation()
    {
        using var boot = new BootRun();

        Assert.True(AppEvents.IsInitialized);
        Assert.Equal(1, AppEvents.ActivationCount);
    }

    [Fact]
    public void A_boot_scene_without_its_scene_manager_logs_why_and_loads_nothing()
    {
        using var boot = new BootRun(_ => EngineObject.Destroy(Singleton<GameManager>.Instance!.gameObject));

        // The condition can never be met, so this just runs three seconds, past the two-second
        // minimum after which a load could start. The result is ignored on purpose.
        boot.StepUntil(() => false, 3f);

        Assert.Empty(boot.Loaded);
        Assert.Contains(boot.Fixture.LogsOf(LogType.Error), l => l.Contains("no GameManager", StringComparison.Ordinal));
    }

    [Fact]
    public void The_publisher_secret_comes_from_a_setting_and_is_not_carried_into_a_copy_of_the_configs()
    {
        using var fixture = new GameHostFixture();
        File.WriteAllText(Path.Combine(fixture.DataFolder, GameAssets.MarlinSettingsFile), """{ "game_id": "file-id", "game_secret": "file-secret" }""");

        // The lookup delegate stands in for the environment. It answers for the secret alone, so
        // the secret comes from the setting, ahead of the file, while the id falls back to the
        // file. Copying the configs keeps the id but not the secret.
        GameAssets.RegisterAll(fixture.Host.World.Assets, fixture.DataFolder, name => name == "MINTFLOOR_MARLIN_GAME_SECRET" ? "env-secret" : null);
        var configs = GameConfigsSO.GetGameConfigsSO()!;

        Assert.Equal(("file-id", "env-secret"), (configs.marlinGameID, configs.marlinGameSecret));
        Assert.Equal(("file-id", ""), (new GameConfigsSO(configs).marlinGameID, new GameConfigsSO(configs).marlinGameSecret));
        fixture.Host.Step(0.1f);
        Assert.DoesNotContain(fixture.Logs, l => l.Text.Contains("secret", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_stored_level_that_is_not_a_number_opens_the_first_level()
    {
        using var boot = new BootRun(_ => StoredSettings.SetString("CurrentLevel", "abc"));

        boot.RunToGameScene();

        Assert.Equal(1, StoredKeys.CurrentLevel);
    }

    [Theory]
    [InlineData("GameScene")]
    [InlineData("LevelSelectScene")]
    public void A_scene_opened_from_the_command_line_skips_the_splash_but_not_the_app_long_objects(string scene)
    {
        using var fixture = new GameHostFixture();
        // Must be written before Program.Boot, which leads to the remote values being read.
        File.WriteAllText(Path.Combine(fixture.DataFolder, "remote-config.json"), """{ "speed_multiplier": "1.5" }""");

        Assert.True(MintFloor.Program.Boot(fixture.Host, new MintFloor.LaunchOptions { Scene = scene }));
        fixture.Host.Step(0.1f);

        Assert.Equal(scene, Platform.Scenes.SceneManager.GetActiveScene().name);
        Assert.Null(fixture.Host.World.FindObjectOfType<SplashLoadingScreen>());
        Assert.NotNull(Singleton<GameManager>.Instance);
        Assert.NotNull(Singleton<UserJourneyReporter>.Instance);
        Assert.NotNull(Tolva.Instance);
        Assert.True(MarlinUI.isSDKReady);
        // The level select scene has no RemoteConfigManager, so the null-conditional chain gives
        // null there; in the game scene the multiplier must already be the file's 1.5.
        Assert.Equal(scene == GameScene.Name ? 1.5f : null, Singleton<RemoteConfigManager>.Instance?.speedData.multiplier);
    }

    [Theory]
    [InlineData("GameScene")]
    [InlineData("LevelSelectScene")]
    [InlineData("Offers")]
    public void A_scene_opened_from_the_command_line_gets_the_boots_analytics_object_and_its_work_without_the_splash_wait(string scene)
    {
        using var fixture = new GameHostFixture(BootRun.Step);

        Assert.True(MintFloor.Program.Boot(fixture.Host, new MintFloor.LaunchOptions { Scene = scene }));
        // Well inside the two seconds the splash would have stood.
        fixture.Host.RunFor(0.25f, BootRun.Step);

        // Exactly one manager: opening a scene directly must neither omit the analytics object nor
        // create it twice. The scene name checked next is the one the engine gives to objects kept
        // across scene changes.
        var analytics = Assert.Single(fixture.Host.World.FindObjectsOfType<KT.Ferro.Analytics.AnalyticsManager>());
        Assert.Equal("DontDestroyOnLoad", analytics.gameObject.scene.name);
        Assert.Equal(1, AppEvents.ActivationCount);
        Assert.NotNull(UserJourneyReporter.Running);
        Assert.Contains("Marlin event '001_journey_begin' level 1", fixture.LogsOf(LogType.Log));
        // The scene opened stays: the boot's work behind it loads no level scene.
        Assert.Equal(scene, Platform.Scenes.SceneManager.GetActiveScene().name);
        // An error about an empty app id is tolerated; any other error line fails the test.
        Assert.DoesNotContain(fixture.LogsOf(LogType.Error), l => !l.Contains("APP ID empty", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_reports_of_a_game_scene_opened_from_the_command_line_reach_the_event_file()
    {
        using var fixture = new GameHostFixture(BootRun.Step);

        Assert.True(MintFloor.Program.Boot(fixture.Host, new MintFloor.LaunchOptions { Scene = GameScene.Name }));
        fixture.Host.RunFor(0.25f, BootRun.Step);

        // Read while the host is still alive, so events must reach the file without waiting for
        // shutdown. The matches below are on raw text with no space after the colon, so a change
        // in JSON formatting would break them.
        var events = File.ReadAllLines(Path.Combine(fixture.DataFolder, "events.jsonl"));
        Assert.Contains(events, l => l.Contains("\"kind\":\"levelStarted\"", StringComparison.Ordinal));
        Assert.Contains(events, l => l.Contains("\"name\":\"001_journey_begin\"", StringComparison.Ordinal));
    }
}
