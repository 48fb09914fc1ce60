namespace TolvaSDK.DataModels;

/// <summary>Progression event kinds the facade reports.</summary>
public enum LevelEvent
{
    None,
    Start,
    Fail,
    Complete,
    Pause,
}
