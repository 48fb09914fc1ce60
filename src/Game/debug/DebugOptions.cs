using System.ComponentModel;
using System.Runtime.CompilerServices;
using CameraRigSDK;
using KT.Ferro.SceneManagement;
using KT.Ferro.UI;
using Platform.Debugging;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scenes;

/// <summary>
/// What the debug console offers testers: clearing the save, money, the camera's distance,
/// offset and pitch, and ending the level as failed. Made and registered with the console once
/// at start-up; the one instance belongs to the running host.
/// </summary>
public sealed class DebugOptions : INotifyPropertyChanged
{
    private static State Run => RunState<State>.Current;

    /// <summary>The one instance of the run, once registered.</summary>
    public static DebugOptions? _current => Run.Current;

    public static DebugOptions? Current => _current;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>Makes the instance, keeps it as <see cref="Current"/> and lists it in the debug console; a second call returns the same one.</summary>
    public static DebugOptions Register()
    {
        if (Run.Current is { } registered)
            return registered;
        var options = new DebugOptions();
        Run.Current = options;
        DebugConsole.current.AddOptionContainer(options);
        return options;
    }

    /// <summary>
    /// Deletes every stored setting. The objects of the open level write their state back when
    /// they close, so with a scene manager running the level is loaded again and the settings are
    /// cleared once it has closed: the new level starts as a first run would. The settings as
    /// they were stay in a copy beside the settings file, to put back by hand.
    /// </summary>
    [ConsoleOption(Name = "Clear stored settings", Confirm = "Press again: clear every stored setting")]
    public void ClearStoredSettings()
    {
        Debug.Log("-----> Clearing every stored setting.");
        if (Singleton<GameManager>.Instance is not { } scenes || GameManager.SceneOfLevel(scenes.sceneLoadSettingsSo, StoredKeys.CurrentLevel) is null)
        {
            ClearNow();
            return;
        }
        var cleared = false;
        void AfterClose(Scene _)
        {
            if (cleared)
                World.Current.Settings.DeleteAll();
            else
                ClearNow();
            cleared = true;
        }
        void Opened(Scene _, LoadSceneMode __)
        {
            SceneManager.sceneUnloaded -= AfterClose;
            SceneManager.sceneLoaded -= Opened;
        }
        SceneManager.sceneUnloaded += AfterClose;
        SceneManager.sceneLoaded += Opened;
        scenes.LoadCurrentLevelScene(false);
    }

    [ConsoleOption(Name = "Add $1K")]
    public void ADD_1K() => AddMoney(1000f);

    [ConsoleOption(Name = "Add $10K")]
    public void ADD_10K() => AddMoney(10000f);

    [ConsoleOption(Name = "Restart (fail level)")]
    public void Restart()
    {
        if (Singleton<UIManager>.Instance is { } ui)
            ui.FailGame();
        else
            Debug.LogWarning("-----> Restart: no UI manager in this scene; there is no level to end.");
    }

    [ConsoleOption(Name = "Camera distance", Step = 0.5f, Min = FramingFollowBody.MinimumDistance, Max = 200f)]
    public float PlayCamDistance
    {
        get => Rig?.Body.CameraDistance ?? 0f;
        set => EditRig(rig => rig.Body.CameraDistance = value);
    }

    [ConsoleOption(Name = "Camera offset X", Step = 0.1f)]
    public float CamObjectOffset_X
    {
        get => Rig?.Body.TrackedObjectOffset.X ?? 0f;
        set => EditRig(rig => rig.Body.TrackedObjectOffset = rig.Body.TrackedObjectOffset with { X = value });
    }

    [ConsoleOption(Name = "Camera offset Y", Step = 0.1f)]
    public float CamObjectOffset_Y
    {
        get => Rig?.Body.TrackedObjectOffset.Y ?? 0f;
        set => EditRig(rig => rig.Body.TrackedObjectOffset = rig.Body.TrackedObjectOffset with { Y = value });
    }

    [ConsoleOption(Name = "Camera offset Z", Step = 0.1f)]
    public float CamObjectOffset_Z
    {
        get => Rig?.Body.TrackedObjectOffset.Z ?? 0f;
        set => EditRig(rig => rig.Body.TrackedObjectOffset = rig.Body.TrackedObjectOffset with { Z = value });
    }

    /// <summary>The camera's pitch in degrees; setting it keeps the other two angles.</summary>
    [ConsoleOption(Name = "Camera pitch", Step = 1f, Min = -89f, Max = 89f)]
    public float CamObjectROT_X
    {
        get => Rig is { } rig ? SignedDegrees(rig.transform.localEulerAngles.X) : 0f;
        set => EditRig(rig => rig.transform.localEulerAngles = rig.transform.localEulerAngles with { X = value });
    }

    public void OnPropertyChanged([CallerMemberName] string propertyName = "") =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    private static FramingRig? Rig => Singleton<DebugConsoleController>.Instance?.cineCam;

    private void EditRig(Action<FramingRig> edit, [CallerMemberName] string propertyName = "")
    {
        if (Rig is not { } rig)
        {
            Debug.LogWarning($"-----> {propertyName}: no camera rig in this scene.");
            return;
        }
        edit(rig);
        OnPropertyChanged(propertyName);
    }

    private static void AddMoney(float amount)
    {
        if (Singleton<UIManager>.Instance?.CurrencyUI is { } money)
            money.AddMoney(amount, false);
        else
            Debug.LogWarning("-----> No money display in this scene; no money was added.");
    }

    private static void ClearNow()
    {
        var copy = World.Current.Settings.DeleteAllKeepingCopy();
        if (copy is not null)
            Debug.Log($"-----> Stored settings cleared; what they held is kept in '{copy}' (copy it over the settings file, with the game closed, to undo).");
    }

    private static float SignedDegrees(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    private sealed class State
    {
        public DebugOptions? Current;
    }
}
