/*
 * Says why a simulated load served no ad; NoFill is drawn first.
 */
namespace Platform.Ads.Simulation;

public enum LoadFailure
{
    NoFill,
    NetworkError,
}
