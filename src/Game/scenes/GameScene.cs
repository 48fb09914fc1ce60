/*
 * Assembles the playable floor from code: Build creates the managers, templates, pools and scenery
 * and wires them together by setting their fields. The order matters, because later steps take
 * objects made by earlier ones: the tuning component feeds the rails, the grid and the UI, and the
 * catalogue of levels feeds the pools. Most measurements and colours come from FloorLayout, which
 * the other floor builders share, so a change there moves the matching parts together.
 */
using System.Numerics;
using _Main.Scripts.GamePlay.Inputs;
using CameraRigSDK;
using KT.Ferro.CameraControl;
using KT.Ferro.Utilities;
using MintFloor.Scenes.Floor;
using MintFloor.Scenes.Ui;
using Platform.Cameras;
using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes;

/// <summary>The factory floor: the grid of cells and printers, the clock, the pools, the cutter, rails and pipe, the belt, the income rate and the screen's panels.</summary>
internal static class GameScene
{
    public const string Name = "GameScene";

    public static void Build()
    {
        // Runs first because the player's tap mask and the tap ground both use these layers.
        FloorLayers.Define();
        BuildCameraAndLight();
        BuildPlayer();

        var managers = new GameObject("Managers");
        // Added before the rest since its data is read during this very method: addData by the
        // rails, unlockSlotData by the grid, and the component itself by the UI.
        var tuning = managers.AddComponent<RemoteConfigManager>();
        managers.AddComponent<TimeManager>();
        var rolls = managers.AddComponent<MoneyRollManager>();
        rolls.moneySize = FloorLayout.MoneySize;
        rolls.displayTimerBase = FloorLayout.DisplayTimerBase;
        // The catalogue is created once and the same instance goes to the pools, so the roll
        // manager and the pools share one set of templates. It has to be assigned before
        // BuildPools reads it back.
        rolls.MoneyRollData = Catalogue();
        BuildPools(rolls.MoneyRollData);
        // The pipe is built from what the rail builder returns, so the rails always come first.
        PipeBuilder.Build(RailBuilder.Build(tuning.addData));
        BeltBuilder.Build();
        TapGroundBuilder.Build();

        managers.AddComponent<IncomeDisplay>().incomeLabel = WorldLabel.Create("IncomeLabel", managers.transform,
            FloorLayout.IncomeLabelPosition, new Vector2(4f, 0.7f),
            FloorLayout.IncomeFontSize, FloorLayout.IncomeText);

        var gridObject = new GameObject("GridManager");
        var grid = gridObject.AddComponent<GridManager>();
        grid.gridSize = FloorLayout.GridSize;
        grid.gridOffset = FloorLayout.GridOffset;
        grid.slotUnlockData = tuning.unlockSlotData;
        // One roll template serves both the cell template and the spawner; a second call would
        // leave them with separate templates.
        var roll = RollTemplates.Roll();
        grid._gridCell = RollTemplates.Cell(roll);
        gridObject.AddComponent<MoneyRollSpawner>()._moneyRoll = roll;
        RowBuilder.Build(gridObject.transform);
        GameUi.Build(tuning);
        QaPanelScreen.Build();
    }

    private static void BuildPlayer()
    {
        var player = new GameObject("Player");
        player.AddComponent<Player>();
        // A mask has one bit per layer, so layer 8 would give 256. The tap ground's object carries
        // the same layer number, which is how a tap is matched to the pad.
        player.AddComponent<PlayerInput>().tapMask = 1 << FloorLayers.TapGround;
    }

    private static void BuildCameraAndLight()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.fieldOfView = FloorLayout.CameraFieldOfView;
        view.backgroundColor = FloorLayout.Background;
        view.backgroundTopColor = FloorLayout.BackgroundTop;
        // World cards and labels tilt by this same constant. Giving the camera a pitch of its own
        // would leave them no longer facing it.
        camera.transform.localEulerAngles = new Vector3(FloorLayout.CameraPitch, 0f, 0f);
        var framing = camera.AddComponent<FloorFraming>();
        framing.view = view;
        framing.marginTop = FloorLayout.FramingMarginTop;
        framing.marginBottom = FloorLayout.FramingMarginBottom;
        framing.keepInView = FramedPoints();
        // The framing and the debug console share this one rig, so both act on the same camera
        // control.
        framing.rig = camera.AddComponent<FramingRig>();
        camera.AddComponent<DebugConsoleController>().cineCam = framing.rig;
        camera.AddComponent<CameraManager>().mainCam = view;

        var sun = new GameObject("Sun");
        // These angles are radians, unlike the degrees of localEulerAngles: a yaw of about -23
        // degrees and a pitch of about 57.
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(-0.4f, 1.0f, 0f);
        sun.AddComponent<Light>().intensity = 0.72f;
        RenderSettings.ambientLight = new Color(0.36f, 0.38f, 0.44f, 1f);
    }

    /// <summary>The corners of the tap ground, of the floor with its printers standing on the front row, and of the room behind the cutter.</summary>
    private static Vector3[] FramedPoints()
    {
        var x = FloorLayout.HalfWidth;
        // The last row is the front one, the nearest to the camera.
        var front = FloorLayout.RowY(FloorLayout.GridSize.y - 1);
        var top = front + FloorLayout.BodySize.Y + 0.35f;
        // Headroom packs two unrelated distances: X is depth behind the cutter, and Y, used below,
        // is height above the floor.
        var back = FloorLayout.CutterZ + FloorLayout.Headroom.X;
        // Left and right pairs from near to far. Anything new that sticks out beyond these points
        // needs a pair of its own, or the framing will not account for it.
        return
        [
            new(-x, FloorLayout.TapGroundY, FloorLayout.TapGroundFrontZ), new(x, FloorLayout.TapGroundY, FloorLayout.TapGroundFrontZ),
            new(-x, front - 0.1f, FloorLayout.FrontEdgeZ), new(x, front - 0.1f, FloorLayout.FrontEdgeZ),
            new(-x, top, FloorLayout.FrontEdgeZ + 0.3f), new(x, top, FloorLayout.FrontEdgeZ + 0.3f),
            new(-x, 0f, back), new(x, 0f, back),
            new(-x, FloorLayout.Headroom.Y, back), new(x, FloorLayout.Headroom.Y, back),
        ];
    }

    /// <summary>
    /// A level's position in the array is its number. BuildPools casts that index to MoneyRollType,
    /// so the palette's order and the enum's values have to agree.
    /// </summary>
    private static MoneyRollSO Catalogue()
    {
        var catalogue = new MoneyRollSO();
        catalogue.moneyRollData.content = Enumerable.Range(0, LevelPalette.Count)
            .Select(level => new MoneyRollData
            {
                moneyRollModel = PrinterTemplates.Model(level), moneyPaper = BillTemplates.Create(level), moneyBale = BaleTemplates.Create(level),
            })
            .ToArray();
        return catalogue;
    }

    /// <summary>
    /// Registers the pools for effects, floating texts, bills and bales. Each level adds two
    /// entries to the API pooler, so 10 levels make 21 with the floating text.
    /// </summary>
    private static void BuildPools(MoneyRollSO catalogue)
    {
        var particles = new GameObject("ParticlePooler").AddComponent<ParticlePooler>();
        particles.Pools.Add(new ParticlePooler.Pool { Tag = "Confetti", SourceTemplate = EffectTemplates.Confetti(), Size = 6, AutoDeactivate = true });
        // A stopped pull stays where it is until its copy comes round again; nothing has to switch it off.
        particles.Pools.Add(new ParticlePooler.Pool { Tag = "Vacuum", SourceTemplate = EffectTemplates.Vacuum(), Size = 3 });

        // The money display adds its icon ring here when it starts.
        _ = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();

        var api = new GameObject("ObjectPoolerAPI").AddComponent<ObjectPoolerAPI>();
        api.poolObjects.Add(new ObjectPoolerAPI.PoolClass { tag = Floating.PoolTag, sourceTemplate = FloatingTemplate.Create(), softCap = 4, hardCap = 12 });
        for (var level = 0; level < catalogue.moneyRollData.Length; level++)
        {
            // The tag comes from the spawner's own function rather than a literal, so the name
            // registered here cannot drift from the one that function yields elsewhere.
            api.poolObjects.Add(new ObjectPoolerAPI.PoolClass
            {
                tag = MoneyPaperSpawner.PoolTagOf((MoneyRollType)level),
                sourceTemplate = catalogue.moneyRollData[level].moneyPaper,
                softCap = 16,
                hardCap = FloorLayout.BillPoolHardCap,
            });
            // Bales have their own tag and hard cap, so filling up on bills does not use up the
            // bales' allowance.
            api.poolObjects.Add(new ObjectPoolerAPI.PoolClass
            {
                tag = MoneyBale.PoolTagOf(level),
                sourceTemplate = catalogue.moneyRollData[level].moneyBale,
                softCap = 16,
                hardCap = FloorLayout.BalePoolHardCap,
            });
        }
    }
}
