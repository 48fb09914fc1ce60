using Platform.Objects;

namespace Platform.Scenes;

/// <summary>A loaded (or once loaded) scene: a name and the root objects that belong to it.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, SceneManagerState owner)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        Owner = owner;
    }

    internal SceneManagerState Owner { get; }

    public string name { get; }

    /// <summary>The scene's place in the registry, or -1 for the built-in ones.</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; }

    public GameObject[] GetRootGameObjects() => Owner.RootsOf(this);

    public override string ToString() => name;
}
