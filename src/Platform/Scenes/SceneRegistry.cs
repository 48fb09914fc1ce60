namespace Platform.Scenes;

/// <summary>The named scene builders the game registers; a scene is a function that builds its objects.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Action Build)> _scenes = new();

    public void Register(string name, Action build)
    {
        if (IndexOf(name) >= 0)
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        _scenes.Add((name, build));
    }

    public int Count => _scenes.Count;

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    internal Action BuilderAt(int index) => _scenes[index].Build;

    internal string NameAt(int index) => index >= 0 && index < _scenes.Count ? _scenes[index].Name : $"#{index}";
}
