using CameraRigSDK;

/// <summary>The scene's way for the debug options to reach the game camera's rig, whose framing body and object they edit.</summary>
public sealed class DebugConsoleController : Singleton<DebugConsoleController>
{
    public FramingRig? cineCam;
}
