namespace TolvaSDK;

/// <summary>How the device reaches the network.</summary>
public enum TolvaReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}
