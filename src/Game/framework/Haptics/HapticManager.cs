using Platform.Objects;
using Platform.Storage;

namespace KT.Ferro.Haptic;

/// <summary>The game's one entry point for vibration; for now its stored on/off switch.</summary>
public sealed class HapticManager : Behaviour
{
    private const string IsHapticActiveKey = "IsHapticActive";

    /// <summary>On exactly while the stored value is 1 (the default); the settings panel's vibration switch writes it.</summary>
    public static bool IsHapticActive
    {
        get => StoredSettings.GetInt(IsHapticActiveKey, 1) == 1;
        set => StoredSettings.SetInt(IsHapticActiveKey, value ? 1 : 0);
    }
}
