namespace Quorel.Analytics;

/// <summary>
/// The game's analytics vocabulary: the operations the game calls to report what players do, each building an
/// event name and an ordered parameter list for the tracking hub. Its identifier enums live in the sibling files.
/// </summary>
public static partial class TrackingManagerCustom
{
    /// <summary>Where levels are started from, sent with every level start.</summary>
    public static LocationStartType LocationStart { get; set; } = LocationStartType.Home;
}
