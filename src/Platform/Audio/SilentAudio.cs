namespace Platform.Audio;

/// <summary>An output that plays nothing: the headless host's, and the window's when no sound device opens.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public static readonly SilentAudio Instance = new();

    private SilentAudio()
    {
    }

    public bool IsAvailable => false;

    public void Play(AudioClip clip, float volume)
    {
    }
}
