using Platform.Audio;

namespace Game.Tests.Ui;

/// <summary>An audio output that keeps the name of every clip it is asked to play, in order.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public List<string> Clips { get; } = new();

    public bool IsAvailable => true;

    public void Play(AudioClip clip, float volume) => Clips.Add(clip.name);
}
