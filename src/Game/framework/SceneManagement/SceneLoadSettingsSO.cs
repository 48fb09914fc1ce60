namespace KT.Ferro.SceneManagement;

/// <summary>The game's scenes as the flow uses them: tutorial scenes first, then the game scenes in a cycle.</summary>
public sealed class SceneLoadSettingsSO
{
    public SceneReference splashScene = new();
    public SceneReference levelSelectScene = new();
    public SceneReference loadingScene = new();
    public List<SceneReference> tutorialScenes = [];
    public List<SceneReference> gameSceneList = [];
    public List<SceneReference> otherScenes = [];
}
