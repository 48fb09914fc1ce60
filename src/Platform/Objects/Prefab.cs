using Platform.Hosting;

namespace Platform.Objects;

/// <summary>
/// A template: a named function that builds a fresh object tree. Copies are named the way
/// clones always are, <c>Name(Clone)</c>, so keys built from names stay stable between runs.
/// The builder runs inside a build scope: hooks fire only once the whole tree is put together,
/// so the values a builder sets are in place before <c>Awake</c>.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Create(Transform? parent)
    {
        var world = World.Current;
        world.BeginBuild();
        GameObject go;
        try
        {
            go = _build();
            go.name = Name + "(Clone)";
            if (parent is not null)
                go.transform.SetParent(parent, false);
        }
        finally
        {
            world.EndBuild();
        }
        return go;
    }
}
