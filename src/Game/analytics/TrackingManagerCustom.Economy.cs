/*
 * Reports resource changes, skins, features and the more-games list through the SDK hub. Resource
 * reports come in through TrackingResource, which picks source or sink, or through the source and
 * sink methods directly, and both end in TrackResourceChange, which builds the one parameter list
 * they share. Level, location and event time are filled in here where an event carries them, so
 * callers pass only what changed.
 */
using QuorelSDK.Runtime.Analytics;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>An earned resource is a source, anything else a sink; reported without a mode.</summary>
    public static void TrackingResource(ResourceState resourceState, ItemResourceType name, int amount, int balance,
        TypeGetResource typeGet, TypeItem typeItem, Booster booster)
    {
        // The test is for Earn alone, so a state other than Earn is reported as a sink, including
        // any added later.
        if (resourceState == ResourceState.Earn)
            TrackingResourceSource(name, amount, balance, typeGet, typeItem, booster, GameModeName.none);
        else
            TrackingResourceSink(name, amount, balance, typeGet, typeItem, booster, GameModeName.none);
    }

    /// <summary>
    /// Call this directly instead of TrackingResource when the play mode should be reported, since
    /// that method passes none.
    /// </summary>
    public static void TrackingResourceSource(ItemResourceType name, int amount, int balance, TypeGetResource typeGet,
        TypeItem typeItem, Booster booster, GameModeName mode) =>
        TrackResourceChange(TrackingEvent.resource_source, name, amount, balance, typeGet, typeItem, booster, mode);

    /// <summary>
    /// Differs from the source method only in the event name. The amount is not negated, so
    /// spending 50 is sent as 50 if the caller passes 50.
    /// </summary>
    public static void TrackingResourceSink(ItemResourceType name, int amount, int balance, TypeGetResource typeGet,
        TypeItem typeItem, Booster booster, GameModeName mode) =>
        TrackResourceChange(TrackingEvent.resource_sink, name, amount, balance, typeGet, typeItem, booster, mode);

    /// <summary>
    /// The mode is sent exactly as given, so none goes out as "none"; the ad events pass theirs
    /// through PlayModeOfManager first.
    /// </summary>
    public static void TrackingSkin(int skinId, SkinType skinType, SkinState skinState, GameModeName mode) =>
        Hub.LogEvent(TrackingEvent.skin, new (object, object?)[]
        {
            (TrackingParam.play_mode, mode.ToString()),
            (TrackingParam.level, Level),
            (TrackingParam.skin_id, skinId),
            ("skin_type", skinType.ToString()),
            ("skin_state", skinState.ToString()),
            (TrackingParam.location, Location),
            ("time_event", TimeEvent),
        });

    /// <summary>
    /// Both values are sent on each call, so a caller that needs only one still has to choose a
    /// neutral value for the other.
    /// </summary>
    public static void TrackingFeature(FeatureName name, FeatureState state, int valueInt, string valueString) =>
        Hub.LogEvent("feature", new (string, object?)[]
        {
            ("feature_name", name.ToString()),
            ("feature_state", state.ToString()),
            ("feature_value_int", valueInt),
            ("feature_value_string", valueString),
            ("time_event", TimeEvent),
        });

    /// <summary>A step of the partner more-games list.</summary>
    public static void TrackingMoreGamePubScale(string adTag, string state, string target) =>
        Hub.LogEvent("more_games", new (string, object?)[]
        {
            ("more_game_ad_tag", adTag),
            ("more_game_state", state),
            ("game_target", target),
            ("time_event", TimeEvent),
        });

    /// <summary>
    /// Keeps source and sink events identical in shape, so an entry added here appears in both. The
    /// balance is the caller's figure, not read from GameData as TrackingResourceCostCenter does.
    /// The way the resource was obtained goes under item and the kind of item under item_type, so
    /// swapping those two arguments would mix up the report.
    /// </summary>
    private static void TrackResourceChange(TrackingEvent trackingEvent, ItemResourceType name, int amount, int balance,
        TypeGetResource typeGet, TypeItem typeItem, Booster booster, GameModeName mode) =>
        Hub.LogEvent(trackingEvent, new (object, object?)[]
        {
            (TrackingParam.play_mode, mode.ToString()),
            (TrackingParam.level, Level),
            (TrackingParam.name, name.ToString()),
            (TrackingParam.amount, amount),
            (TrackingParam.balance, balance),
            (TrackingParam.item, typeGet.ToString()),
            (TrackingParam.item_type, typeItem.ToString()),
            (TrackingParam.booster, booster.ToString()),
            (TrackingParam.location, Location),
            ("time_event", TimeEvent),
        });
}
