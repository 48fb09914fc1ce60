namespace HapticsSDK;

/// <summary>The short pulses the facility knows by name, and its one continuous vibration.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    Continuous,
}
