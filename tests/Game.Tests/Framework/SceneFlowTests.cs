/*
 * These tests follow the player's way through the game's scenes: which scene a level number opens,
 * how levels start, complete and fail, and what the level select and restart buttons do. The
 * constructor registers assets and scenes and records the name of each loaded scene in a list that
 * many tests compare. Loads take several frames, so a test asks for one, calls Steps and then
 * looks at the list and at the stored level numbers. Buttons are pressed through simulated pointer
 * input.
 */
using System.Numerics;
using KT.Ferro;
using KT.Ferro.SceneManagement;
using KT.Ferro.UI.InGame;
using KT.Ferro.UI.LevelScene;
using MintFloor.Scenes;
using MintFloor.Scenes.Screens;
using Platform.Logging;
using Platform.Objects;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Framework;

public sealed class SceneFlowTests : IDisposable
{
    private readonly GameHostFixture _fixture = new(0.1f);
    private readonly List<string> _loaded = [];

    public SceneFlowTests()
    {
        GameAssets.RegisterAll(Host.World.Assets, Host.DataFolder, _ => null);
        SceneCatalog.RegisterAll(Host.Scenes);
        // The first-time tutorial would start the level, whose report wants the telemetry client the boot makes.
        StoredKeys.IsInFtue = false;
        SceneManager.sceneLoaded += (scene, _) => _loaded.Add(scene.name);
    }

    public void Dispose() => _fixture.Dispose();

    private Platform.Hosting.GameHost Host => _fixture.Host;

    private static GameManager PlaceManager() => new GameObject("GameManager").AddComponent<GameManager>();

    /// <summary>
    /// Six frames by default, enough for a load to finish even with the loading scene in between.
    /// </summary>
    private void Steps(int frames = 6)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(0.1f);
    }

    /// <summary>
    /// Makes scene lists whose names tell their place, T1, T2 and so on for tutorials and G1, G2
    /// for games; the name is taken from the path.
    /// </summary>
    private static SceneLoadSettingsSO Lists(int tutorials, int games) => new()
    {
        tutorialScenes = Enumerable.Range(1, tutorials).Select(i => new SceneReference { scenePath = $"scenes/T{i}.scene" }).ToList(),
        gameSceneList = Enumerable.Range(1, games).Select(i => new SceneReference { scenePath = $"scenes/G{i}.scene" }).ToList(),
    };

    /// <summary>
    /// With 2 tutorials and 5 games, level 8 is the sixth game level, and (8 − 2 − 1) mod 5 = 0
    /// gives G1. Level 0 counts back to the last tutorial, T2. The two extreme integers check that
    /// the arithmetic does not overflow.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1, "T1")]
    [InlineData(2, 5, 2, "T2")]
    [InlineData(2, 5, 3, "G1")]
    [InlineData(2, 5, 7, "G5")]
    [InlineData(2, 5, 8, "G1")]
    [InlineData(2, 5, 12, "G5")]
    [InlineData(2, 5, 0, "T2")]
    [InlineData(3, 4, 3, "T3")]
    [InlineData(3, 4, 4, "G1")]
    [InlineData(3, 4, 7, "G4")]
    [InlineData(3, 4, 8, "G1")]
    [InlineData(3, 4, 11, "G4")]
    [InlineData(0, 3, 1, "G1")]
    [InlineData(0, 3, 4, "G1")]
    // Levels the game never stores, but a save may hold: below 1 they count back from the end of their list.
    [InlineData(0, 3, 0, "G3")]
    [InlineData(0, 3, -1, "G2")]
    [InlineData(2, 5, -1, "T1")]
    [InlineData(0, 3, int.MinValue, "G1")]
    [InlineData(2, 5, int.MaxValue, "G5")]
    [InlineData(2, 0, 3, null)]
    [InlineData(0, 0, 1, null)]
    public void The_stored_level_maps_to_tutorial_scenes_first_then_to_the_game_scenes_in_a_cycle(int tutorials, int games, int level, string? scene)
    {
        Assert.Equal(scene, GameManager.SceneOfLevel(Lists(tutorials, games), level)?.Name);
        // An error is logged exactly when no scene can be found, as with an empty game list.
        Assert.Equal(scene is null, _fixture.LogsOf(LogType.Error).Any());
    }

    [Fact]
    public void Opening_a_level_by_number_stores_it_and_loads_its_scene_and_the_loading_scene_shows_in_between()
    {
        var scenes = PlaceManager();
        scenes.LoadLevelSceneByLevelNo(5, false);
        Steps();
        Assert.Equal(5, StoredKeys.CurrentLevel);
        Assert.Equal([GameScene.Name], _loaded);

        // With true the loading scene is shown first; with false, as above, the level's scene is
        // loaded directly.
        scenes.LoadCurrentLevelScene(true);
        Steps();
        Assert.Equal([GameScene.Name, LoadingScene.Name, GameScene.Name], _loaded);
        // The earlier scenes must be gone, not stacked underneath the new one.
        Assert.Equal(1, SceneManager.sceneCount);

        scenes.LoadLevelSelectScene(false);
        Steps();
        Assert.Equal(LevelSelectScene.Name, SceneManager.GetActiveScene().name);
        Assert.Empty(_fixture.LogsOf(LogType.Error));
    }

    [Fact]
    public void Only_a_scene_whose_name_holds_GameScene_in_that_case_raises_the_game_scene_notification()
    {
        // The scene bodies are empty because only the names matter here.
        Host.Scenes.Register("MyGameScene2", () => { });
        Host.Scenes.Register("gamescene", () => { });
        PlaceManager();
        var raised = new List<string>();
        GameManager.OnGameSceneLoaded += () => raised.Add(SceneManager.GetActiveScene().name);

        foreach (var name in new[] { "MyGameScene2", "gamescene", GameScene.Name })
        {
            SceneManager.LoadSceneAsync(name);
            // Each load gets two frames to finish before the next is asked for, so the active
            // scene's name is the right one when the notification comes.
            Steps(2);
        }

        Assert.Equal(["MyGameScene2", GameScene.Name], raised);
    }

    /// <summary>
    /// At 3 of 5 only the current level moves, to 4; at 5 of 5 both go to 6. At the largest integer
    /// both stay put instead of wrapping round to a negative level.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4, 5)]
    [InlineData(5, 5, 6, 6)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Completing_a_level_advances_the_current_level_and_the_reached_one_only_from_the_front(int current, int reached, int nextCurrent, int nextReached)
    {
        StoredKeys.CurrentLevel = current;
        StoredKeys.ReachedLevel = reached;
        var heard = new List<string>();
        LevelManager.LevelStart += () => heard.Add("start");
        // Reads the stored level inside the handler, which proves that listeners are told before
        // the counter advances.
        LevelManager.LevelComplete += () => heard.Add($"complete at {StoredKeys.CurrentLevel}");

        LevelManager.StartLevel();
        Assert.True(LevelManager.IsLevelPlaying);
        LevelManager.InitLevelComplete();

        Assert.False(LevelManager.IsLevelPlaying);
        Assert.Equal(["start", $"complete at {current}"], heard);
        Assert.Equal((nextCurrent, nextReached), (StoredKeys.CurrentLevel, StoredKeys.ReachedLevel));
        Host.Step(0.1f);
        // The start is reported with the reached level but the completion with the current one, so
        // the first case logs 5 and then 3.
        Assert.Contains($"Marlin levelStarted 'level' level {reached}", _fixture.LogsOf(LogType.Log));
        Assert.Contains($"Marlin levelCompleted 'level' level {current}", _fixture.LogsOf(LogType.Log));
    }

    [Fact]
    public void Failing_a_level_reports_the_reached_level_with_the_score_and_changes_no_counter()
    {
        StoredKeys.CurrentLevel = 2;
        StoredKeys.ReachedLevel = 4;
        var failed = 0;
        LevelManager.LevelFail += () => failed++;
        LevelManager.StartLevel();

        // The score of 17 goes into the report along with the reached level, 4, and not the
        // current level, 2.
        LevelManager.InitLevelFail(17);

        Assert.Equal((1, false), (failed, LevelManager.IsLevelPlaying));
        Assert.Equal((2, 4), (StoredKeys.CurrentLevel, StoredKeys.ReachedLevel));
        Host.Step(0.1f);
        Assert.Contains("Marlin levelFailed 'level' level 4 score=17", _fixture.LogsOf(LogType.Log));
    }

    /// <summary>
    /// One letter per button, as Stage returns them. With level 3 reached, 1 and 2 are done, 3 is
    /// current and the other five are locked; unlocking everything shows all as done.
    /// </summary>
    [Theory]
    [InlineData(false, "SSCLLLLL")]
    [InlineData(true, "SSSSSSSS")]
    public void The_level_select_screen_shows_two_buttons_per_game_scene_done_current_or_locked(bool unlockAll, string stages)
    {
        var games = GameSettings.SelectedSceneLoadSettings!.gameSceneList;
        // Three more scenes join the one already in the list, and four scenes with two buttons
        // each make the eight expected.
        games.AddRange(Enumerable.Range(2, 3).Select(i => new SceneReference { scenePath = $"scenes/GameScene{i}.cs" }));
        StoredKeys.ReachedLevel = 3;

        var buttons = OpenLevelSelect(unlockAll);

        Assert.Equal(Enumerable.Range(1, 8), buttons.Select(b => b.levelID));
        Assert.Equal(stages, string.Concat(buttons.Select(Stage)));
        // Done and current levels can be tapped, locked ones cannot.
        Assert.Equal(stages.Select(s => s != 'L'), buttons.Select(b => b.button!.interactable));
        Assert.Equal(Enumerable.Range(1, 8).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), buttons.Select(b => b.levelText!.text));
    }

    [Fact]
    public void Tapping_a_level_button_opens_that_level_and_a_second_tap_while_it_loads_does_nothing()
    {
        PlaceManager();
        StoredKeys.ReachedLevel = 2;
        var buttons = OpenLevelSelect(false);

        Tap(buttons[1]);
        // Level 1 is tapped while level 2 is still loading. The stored level must stay 2 and only
        // one game scene may load.
        Tap(buttons[0]);
        Steps();

        Assert.Equal(2, StoredKeys.CurrentLevel);
        Assert.Equal([LevelSelectScene.Name, GameScene.Name], _loaded);
    }

    [Fact]
    public void A_button_stage_outside_the_three_is_refused_naming_the_stage()
    {
        var buttons = OpenLevelSelect(false);

        // C# lets any integer be cast to an enum, so Setup itself has to refuse a value beyond the
        // known stages.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => buttons[0].Setup(1, buttons[0].controller!, (LevelUIStage)3));
        Assert.Equal("stage", error.ParamName);
    }

    [Fact]
    public void The_restart_button_loads_the_current_levels_scene_again()
    {
        PlaceManager();
        StoredKeys.CurrentLevel = 4;
        var canvas = ScreenParts.Canvas("Canvas");
        var button = ScreenParts.Box(canvas, "Restart", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f), Platform.Rendering.Color.white);
        button.gameObject.AddComponent<Button>();
        button.gameObject.AddComponent<RestartScene>();
        // One frame for the new components to start before the button is tapped.
        Host.Step(0.1f);

        Tap(button.gameObject);
        Steps();

        Assert.Equal([GameScene.Name], _loaded);
        // Restarting loads the scene again but must leave the stored level alone.
        Assert.Equal(4, StoredKeys.CurrentLevel);
    }

    /// <summary>
    /// UnlockAll is set after the load but before the next frame, so that the controller already
    /// has it when it fills the screen. Callers must set ReachedLevel beforehand for the same
    /// reason.
    /// </summary>
    private List<LevelUI> OpenLevelSelect(bool unlockAll)
    {
        Assert.True(Host.LoadScene(LevelSelectScene.Name));
        Host.World.FindObjectOfType<LevelUIController>()!.UnlockAll = unlockAll;
        Host.Step(0.1f);
        Host.Step(0.1f);
        return Host.World.FindObjectsOfType<LevelUI>();
    }

    /// <summary>
    /// The first active panel decides the letter. A button with none active gives a question mark,
    /// which no expected string contains.
    /// </summary>
    private static char Stage(LevelUI button) =>
        button.successPanel!.activeSelf ? 'S' : button.currentLevelPanel!.activeSelf ? 'C' : button.lockedPanel!.activeSelf ? 'L' : '?';

    private void Tap(Component target) => Tap(target.gameObject);

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the centre. Press and release each
    /// get a frame, so a tap takes 0.2 s of game time.
    /// </summary>
    private void Tap(GameObject target)
    {
        var corners = new Vector3[4];
        RectTransform.For(target).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        Host.PointerDown(centre.X, centre.Y);
        Host.Step(0.1f);
        Host.PointerUp(centre.X, centre.Y);
        Host.Step(0.1f);
    }
}
