using Platform.Logging;

/// <summary>
/// Paces store-review prompts and interstitials by numbered journeys of play time. The boot starts it
/// once per app start; it lives as long as the app.
/// </summary>
public sealed class UserJourneyReporter : Singleton<UserJourneyReporter>
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>Starts the journey of this app start.</summary>
    public void Setup() => Debug.Log("-----> Journeys are not tracked yet: no prompt or interstitial is paced.");
}
