namespace KT.Ferro.ScreenRecorder;

/// <summary>The screen recorder's place in a scene; recording itself is done outside the game (the window's screenshot option).</summary>
public sealed class FerroScreenRecorder : Singleton<FerroScreenRecorder>
{
}
