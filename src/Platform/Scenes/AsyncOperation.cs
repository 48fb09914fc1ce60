using Platform.Logging;
using Platform.Routines;

namespace Platform.Scenes;

/// <summary>
/// A scene load in progress. Its data is ready one frame after the request (progress 0.9); it is
/// then activated at once, or held at 0.9 while <see cref="allowSceneActivation"/> is false.
/// </summary>
public sealed class AsyncOperation : IYieldInstruction
{
    internal AsyncOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    internal string SceneName { get; }
    internal LoadSceneMode Mode { get; }

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once the scene is active.</summary>
    public event Action<AsyncOperation>? completed;

    bool IYieldInstruction.KeepWaiting => !isDone;

    internal void Complete(Logger log)
    {
        progress = 1f;
        isDone = true;
        SceneEventCalls.Raise(completed, this, log, "completed");
    }
}
