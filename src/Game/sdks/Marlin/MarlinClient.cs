using Platform.Hosting;
using Platform.Objects;

namespace MarlinSDK;

/// <summary>
/// The scene object that starts the client on its first frame, so subscribers made with the scene hear
/// the loaded notification. It lives as long as the app, as the client does.
/// </summary>
public sealed class MarlinClient : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start() => MarlinCore.Initialize(Application.persistentDataPath);
}
