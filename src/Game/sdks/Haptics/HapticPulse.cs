namespace HapticsSDK;

/// <summary>One vibration the facility played: its kind, its shape and when it began, in real seconds since start.</summary>
public readonly record struct HapticPulse(HapticPreset Preset, float Intensity, float Sharpness, float Duration, double RealTime);
