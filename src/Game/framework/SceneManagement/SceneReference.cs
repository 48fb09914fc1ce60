namespace KT.Ferro.SceneManagement;

/// <summary>One scene, by the path of the file that builds it; the loader takes its bare file name.</summary>
public sealed class SceneReference
{
    public string scenePath = "";

    /// <summary>The file name of <see cref="scenePath"/> without its folder and extension: the name the scene is registered under.</summary>
    public string Name => Path.GetFileNameWithoutExtension(scenePath);

    public static implicit operator string(SceneReference reference) => reference.scenePath;

    public override string ToString() => scenePath;
}
