namespace TolvaSDK.DataModels;

/// <summary>Free key-value data attached to a record; entries keep the order they were added in.</summary>
public sealed class CustomData
{
    public OrderedDictionary<string, object> fields = new();

    /// <exception cref="ArgumentException">The key is already present; the first entry stays.</exception>
    public CustomData AddObject(string key, int value) => Add(key, value);
    public CustomData AddObject(string key, float value) => Add(key, value);
    public CustomData AddObject(string key, bool value) => Add(key, value);
    public CustomData AddObject(string key, string value) => Add(key, value);
    public CustomData AddObject(string key, double value) => Add(key, value);
    public CustomData AddObject(string key, long value) => Add(key, value);
    public CustomData AddObject(string key, char value) => Add(key, value);

    private CustomData Add(string key, object value)
    {
        fields.Add(key, value);
        return this;
    }
}
