namespace KT.Ferro;

/// <summary>The data asset "GameSettings": which scene lists the flow uses and whether levels have scenes of their own.</summary>
public sealed class GameSettingsSO
{
    public SceneManagement.SceneLoadSettingsSO? SelectedSceneLoadSettings;

    public bool IsUsingLevelScene;
}
