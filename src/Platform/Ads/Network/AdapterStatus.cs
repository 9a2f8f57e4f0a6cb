/*
 * Describes one adapter's initialisation: its state, a text and the seconds taken.
 */
namespace Platform.Ads.Network;

public sealed record AdapterStatus(AdapterState State, string Description, double LatencySeconds);
