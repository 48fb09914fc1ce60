using Platform.Logging;
using Platform.Objects;

namespace Platform.Animation;

/// <summary>
/// The parameters an object's animation reads: floats, integers, booleans and triggers, set up
/// with the scene and changed by game code through their names or name hashes. A trigger stays set
/// until it is reset. The engine draws no skinned clips, so nothing here plays one; what the
/// parameters hold is what game code and tests read back.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    // Side by side with the parameters, so a copy of the object copies what they hold.
    private readonly List<float> _values = new();

    public int parameterCount => _parameters.Count;

    public AnimatorControllerParameter[] parameters => _parameters.ToArray();

    /// <summary>A stable number for a parameter name (32-bit FNV-1a over its characters), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ (byte)c) * 16777619u;
                hash = (hash ^ (byte)(c >> 8)) * 16777619u;
            }
            return (int)hash;
        }
    }

    /// <summary>Adds a parameter, starting at 0 (false); a name already there is refused with a warning.</summary>
    public void AddParameter(string name, AnimatorControllerParameterType type)
    {
        if (IndexOf(StringToHash(name)) >= 0)
        {
            Debug.LogWarning($"Animator on '{gameObject.name}' already has a parameter '{name}'.");
            return;
        }
        _parameters.Add(new AnimatorControllerParameter(name, type));
        _values.Add(0f);
    }

    public void SetFloat(string name, float value) => Set(StringToHash(name), name, AnimatorControllerParameterType.Float, value);
    public void SetFloat(int id, float value) => Set(id, null, AnimatorControllerParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(StringToHash(name), name, AnimatorControllerParameterType.Int, value);
    public void SetInteger(int id, int value) => Set(id, null, AnimatorControllerParameterType.Int, value);
    public void SetBool(string name, bool value) => Set(StringToHash(name), name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
    public void SetBool(int id, bool value) => Set(id, null, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
    public void SetTrigger(string name) => Set(StringToHash(name), name, AnimatorControllerParameterType.Trigger, 1f);
    public void SetTrigger(int id) => Set(id, null, AnimatorControllerParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(StringToHash(name), name, AnimatorControllerParameterType.Trigger, 0f);
    public void ResetTrigger(int id) => Set(id, null, AnimatorControllerParameterType.Trigger, 0f);

    public float GetFloat(int id) => Get(id, AnimatorControllerParameterType.Float);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public int GetInteger(int id) => (int)Get(id, AnimatorControllerParameterType.Int);
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>A boolean's value, or whether a trigger is set.</summary>
    public bool GetBool(int id) => Get(id, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger) != 0f;
    public bool GetBool(string name) => GetBool(StringToHash(name));

    private int IndexOf(int hash)
    {
        for (var i = 0; i < _parameters.Count; i++)
            if (_parameters[i].nameHash == hash)
                return i;
        return -1;
    }

    // Whole numbers are kept as floats: exact up to 2^24, far beyond what animation states count to.
    private void Set(int hash, string? name, AnimatorControllerParameterType type, float value)
    {
        var index = Check(hash, name, type, type);
        if (index >= 0)
            _values[index] = value;
    }

    private float Get(int hash, AnimatorControllerParameterType type, AnimatorControllerParameterType? alsoAllowed = null)
    {
        var index = Check(hash, null, type, alsoAllowed ?? type);
        return index >= 0 ? _values[index] : 0f;
    }

    /// <summary>The parameter's index, or -1 with a warning when there is none of that name and type.</summary>
    private int Check(int hash, string? name, AnimatorControllerParameterType type, AnimatorControllerParameterType alsoAllowed)
    {
        var index = IndexOf(hash);
        if (index < 0)
        {
            Debug.LogWarning($"Animator on '{gameObject.name}' has no parameter '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'.");
            return -1;
        }
        var parameter = _parameters[index];
        if (parameter.type == type || parameter.type == alsoAllowed)
            return index;
        Debug.LogWarning($"Animator parameter '{parameter.name}' on '{gameObject.name}' is a {parameter.type}, not a {type}.");
        return -1;
    }
}
