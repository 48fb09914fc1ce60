using Platform.Hosting;
using Platform.Storage;

namespace KT.Ferro.Sound;

/// <summary>
/// The game's one entry point for sound effects: <see cref="Play"/> a kind of sound, and it is
/// heard unless the player switched sound off in the settings (a stored switch, on by default).
/// The manager lives as long as the app, with the clips it plays; without one, or without a sound
/// device, the game is silent and nothing else changes.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const string IsSoundActiveKey = "IsSoundActive";

    public SoundLibrary? library;

    /// <summary>How loud every effect plays, 0 to 1: quiet, since the same sounds come hundreds of times.</summary>
    public float volume = 0.35f;

    /// <summary>On exactly while the stored value is 1 (the default); the settings panel's sound switch writes it.</summary>
    public static bool IsSoundActive
    {
        get => StoredSettings.GetInt(IsSoundActiveKey, 1) == 1;
        set => StoredSettings.SetInt(IsSoundActiveKey, value ? 1 : 0);
    }

    /// <summary>Plays <paramref name="kind"/> (its <paramref name="variant"/>, such as a merged printer's level) when sound is on.</summary>
    public static void Play(SoundKind kind, int variant = 0)
    {
        if (!IsSoundActive || Instance is not { library: { } clips } manager)
            return;
        if (clips.Get(kind, variant) is { } clip)
            World.Current.Audio.Play(clip, manager.volume);
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
