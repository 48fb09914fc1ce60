using System.Runtime.InteropServices;
using Platform.Audio;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Sounds on the machine's sound device. Each clip becomes a sound the first time it is played,
/// with a few voices so quick repeats (taps) overlap instead of cutting each other off. Without a
/// device the backend keeps the world silent and says so once.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, Voices> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Logger _log;

    private RaylibAudio(Logger log) => _log = log;

    /// <summary>Opens the sound device; null (and one line in the log) when there is none.</summary>
    public static RaylibAudio? TryOpen(Logger log)
    {
        // A machine without a device (a virtual display, a server) is normal, not a fault: the
        // library's own warning about it is held back so the run says it once, in our words.
        // Only this thread's are: the window may be being made on another one meanwhile.
        AlsaMessages.Silence();
        WindowTraceLog.WithoutWarnings(Rl.InitAudioDevice);
        if (Rl.IsAudioDeviceReady())
            return new RaylibAudio(log);
        log.Write(LogType.Log, "No sound device could be opened; the game runs silent.");
        return null;
    }

    public bool IsAvailable => true;

    public void Play(AudioClip clip, float volume)
    {
        if (!_sounds.TryGetValue(clip, out var voices))
            _sounds[clip] = voices = Load(clip);
        if (voices.Sounds.Length == 0)
            return;
        var sound = voices.Next();
        Rl.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Rl.PlaySound(sound);
    }

    private Voices Load(AudioClip clip)
    {
        var data = clip.Data;
        if (data.Length == 0)
            return new Voices([]);
        var pcm = (short*)NativeMemory.Alloc((nuint)data.Length, sizeof(short));
        try
        {
            for (var i = 0; i < data.Length; i++)
                pcm[i] = (short)MathF.Round(data[i] * short.MaxValue);
            var wave = new Wave { SampleCount = (uint)data.Length, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = 1, Data = pcm };
            var main = Rl.LoadSoundFromWave(wave);
            if (!Rl.IsSoundValid(main))
            {
                _log.Write(LogType.Warning, $"The sound '{clip.name}' could not be loaded; it stays silent.");
                return new Voices([]);
            }
            var sounds = new Sound[VoicesPerClip];
            sounds[0] = main;
            for (var i = 1; i < sounds.Length; i++)
                sounds[i] = Rl.LoadSoundAlias(main);
            return new Voices(sounds);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
    }

    public void Dispose()
    {
        foreach (var voices in _sounds.Values)
        {
            for (var i = voices.Sounds.Length - 1; i >= 1; i--)
                Rl.UnloadSoundAlias(voices.Sounds[i]);
            if (voices.Sounds.Length > 0)
                Rl.UnloadSound(voices.Sounds[0]);
        }
        _sounds.Clear();
        Rl.CloseAudioDevice();
    }

    /// <summary>One clip's sound and its aliases, taken in turn.</summary>
    private sealed class Voices(Sound[] sounds)
    {
        private int _next;

        public Sound[] Sounds { get; } = sounds;

        public Sound Next()
        {
            var sound = Sounds[_next];
            _next = (_next + 1) % Sounds.Length;
            return sound;
        }
    }
}
