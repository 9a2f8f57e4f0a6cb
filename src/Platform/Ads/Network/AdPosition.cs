/*
 * Names the screen edge a network banner docks to.
 */
namespace Platform.Ads.Network;

public enum AdPosition
{
    Top,
    Bottom,
}
