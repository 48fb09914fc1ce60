using Platform.Cameras;

namespace KT.Ferro.CameraControl;

/// <summary>The scene's camera manager: <see cref="mainCam"/> is the camera touch input looks through.</summary>
public sealed class CameraManager : Singleton<CameraManager>
{
    public Camera? mainCam;
}
