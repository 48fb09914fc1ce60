namespace KTFerro.Monetization;

/// <summary>Where the rewarded video stands.</summary>
public enum RWStatus
{
    Unavailable = 0,
    Available = 1,
    Watching = 2,
}
