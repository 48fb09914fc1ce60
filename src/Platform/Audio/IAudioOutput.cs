namespace Platform.Audio;

/// <summary>
/// Where the world's sounds go. The window backend plays them on the sound device when there is
/// one; the headless host and a machine without a device keep <see cref="SilentAudio"/>.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when sounds go nowhere.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0 to 1), over whatever is already playing.</summary>
    void Play(AudioClip clip, float volume);
}
