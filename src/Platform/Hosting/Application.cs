namespace Platform.Hosting;

/// <summary>The running application as game code sees it: quitting, the data folder and the log subscription.</summary>
public static class Application
{
    [ThreadStatic]
    private static GameHost? _host;

    private static GameHost Host => _host ?? throw new InvalidOperationException("No game host is running on this thread.");

    internal static void Attach(GameHost host) => _host = host;

    internal static void Detach(GameHost host)
    {
        if (_host == host)
            _host = null;
    }

    /// <summary>The app's private data folder.</summary>
    public static string persistentDataPath => Host.DataFolder;

    public static void Quit() => Host.RequestQuit();

    /// <summary>The frame rate the window paces to.</summary>
    public static int targetFrameRate
    {
        get => Host.TargetFrameRate;
        set => Host.TargetFrameRate = value;
    }

    /// <summary>Every log message: text, stack trace, kind; delivered on the main thread.</summary>
    public static event Action<string, string, Logging.LogType>? logMessageReceived
    {
        add => World.Current.Log.MessageReceived += value;
        remove => World.Current.Log.MessageReceived -= value;
    }
}
