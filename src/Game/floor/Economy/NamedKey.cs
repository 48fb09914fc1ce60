/// <summary>
/// A per-object stored-settings key: the object's name and a fixed suffix ("_multiplier"). It is
/// built again only when the name changes, so objects that save often (every cash-out) make no garbage.
/// </summary>
public sealed class NamedKey(string suffix)
{
    private string? _name;
    private string _key = "";

    public string Of(string name)
    {
        if (!ReferenceEquals(name, _name))
            (_name, _key) = (name, name + suffix);
        return _key;
    }
}
