/*
 * Distinguishes no connection, a carrier data connection and a local network.
 */
namespace Platform.Device;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
