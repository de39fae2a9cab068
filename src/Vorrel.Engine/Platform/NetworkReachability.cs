/*
 * Application detects only NotReachable and ReachableViaLocalAreaNetwork; the carrier value can
 * come only from reachabilityOverride.
 */
namespace Vorrel.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
