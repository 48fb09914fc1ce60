using KT.Ferro.SceneManagement;
using Platform.Assets;

namespace KT.Ferro;

/// <summary>Reads and writes the "GameSettings" asset; every access loads it by name again, so a replaced asset counts at once.</summary>
public static class GameSettings
{
    public const string SETTINGSFILEPATH = "GameSettings";

    public static GameSettingsSO? GameSettingsSo => Resources.Load<GameSettingsSO>(SETTINGSFILEPATH);

    public static SceneLoadSettingsSO? SelectedSceneLoadSettings
    {
        get => GameSettingsSo?.SelectedSceneLoadSettings;
        set
        {
            if (GameSettingsSo is { } settings)
                settings.SelectedSceneLoadSettings = value;
        }
    }

    public static bool IsUsingLevelScene
    {
        get => GameSettingsSo?.IsUsingLevelScene ?? false;
        set
        {
            if (GameSettingsSo is { } settings)
                settings.IsUsingLevelScene = value;
        }
    }
}
