using Platform.Logging;

namespace Platform.UI;

/// <summary>
/// Listeners kept as an array that is replaced on change, so an event can run them while one of
/// them adds or removes listeners, and running allocates nothing.
/// </summary>
internal struct ListenerList<T> where T : Delegate
{
    private T[]? _items;

    public readonly T[] Snapshot => _items ?? [];

    public readonly int Count => _items?.Length ?? 0;

    public void Add(T listener)
    {
        var old = Snapshot;
        var items = new T[old.Length + 1];
        old.CopyTo(items, 0);
        items[^1] = listener;
        _items = items;
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>, if any.</summary>
    public void Remove(T listener)
    {
        var old = Snapshot;
        var index = Array.LastIndexOf(old, listener);
        if (index < 0)
            return;
        var items = new T[old.Length - 1];
        Array.Copy(old, 0, items, 0, index);
        Array.Copy(old, index + 1, items, index, old.Length - index - 1);
        _items = items;
    }

    public void Clear() => _items = null;

    /// <summary>Runs every listener through <paramref name="call"/>; one that throws is logged and the rest still run.</summary>
    public readonly void Invoke<TArg>(TArg argument, Action<T, TArg> call)
    {
        foreach (var listener in Snapshot)
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
