namespace TolvaSDK.DataModels;

/// <summary>Consent status as the platform reports it.</summary>
public enum IDFAStatus
{
    Authorized = 0,
    Denied = 1,
    Restricted = 2,
    NotDetermined = 3,
}
