/*
 * Reports level progress along three routes. A first-time method sends a short name to the
 * attribution-only targets, then the standard start or end event straight to the analytics
 * service, then a name that includes the level to the full targets. The standard start and end
 * methods also raise the matching attribution event, which goes out only when its token is set.
 * The two name builders differ in that only the full-target name carries the level number.
 */
using System.Globalization;
using Quorel.Services;
using GameModeName = Quorel.Analytics.AnalyticID.GameModeName;
using LevelFailedReason = Quorel.Analytics.AnalyticID.LevelFailedReason;

namespace Quorel.Analytics;

/// <summary>Level events: the first-time events, the standard level start and end, and their attribution events.</summary>
public sealed partial class TrackingManager
{
    public void TrackLevelFirstPlay(int level, GameModeName mode)
    {
        // The attribution name leaves out the level, so the same name is sent for each level
        // played in a given mode.
        TrackLimitedEvent(AttributionLevelName("lv_start", mode));
        // This raises the attribution start event as well, so calling TrackLevelStartAdjust next
        // to it would report the start twice.
        TrackLevelStartCostCenter(level, mode);
        TrackEvent(FirebaseLevelName("Lv_Start", level, mode));
    }

    /// <summary>
    /// The reason is passed on but not sent, because a success leaves it out of "level_end".
    /// </summary>
    public void TrackLevelFirstVictory(int level, GameModeName mode, LevelFailedReason reason) =>
        TrackLevelFirstEnd("Lv_Com", "lv_com", level, mode, true, reason);

    public void TrackLevelFirstLose(int level, GameModeName mode, LevelFailedReason reason) =>
        TrackLevelFirstEnd("Lv_Lose", "lv_lose", level, mode, false, reason);

    /// <summary>
    /// A skip counts as a success: "level_end" carries success True and no reason, and the
    /// level-complete token is used.
    /// </summary>
    public void TrackLevelFirstSkip(int level, GameModeName mode, LevelFailedReason reason) =>
        TrackLevelFirstEnd("Lv_Skip", "lv_skip", level, mode, true, reason);

    /// <summary>
    /// A replay counts as a failure: "level_end" carries success False with the reason, and the
    /// level-lose token is used.
    /// </summary>
    public void TrackLevelFirstReplay(int level, GameModeName mode, LevelFailedReason reason) =>
        TrackLevelFirstEnd("Lv_Replay", "lv_replay", level, mode, false, reason);

    /// <summary>The analytics service's standard level start, sent straight to it.</summary>
    public void TrackLevelStartCostCenter(int level, GameModeName mode)
    {
        SendToFirebase("level_start", Parameters(null, ("level", Text(level)), ("play_mode", mode.ToString())));
        TrackLevelStartAdjust(level, mode);
    }

    /// <summary>The analytics service's standard level end, sent straight to it; a failure also names its reason.</summary>
    public void TrackLevelEndCostCenter(int level, GameModeName mode, bool isSuccess, LevelFailedReason reason)
    {
        // Success travels as the text "True" or "False", not as a boolean.
        var parameters = Parameters(null, ("level", Text(level)), ("play_mode", mode.ToString()), ("success", isSuccess.ToString()));
        if (!isSuccess)
            parameters["reason"] = reason.ToString();
        SendToFirebase("level_end", parameters);
        if (isSuccess)
            TrackLevelCompleteAdjust(level, mode);
        else
            TrackLevelLoseAdjust(level, mode);
    }

    public void TrackLevelStartAdjust(int level, GameModeName mode) => TrackAdjustLevel(adjustLevelStartToken, level, mode);

    public void TrackLevelCompleteAdjust(int level, GameModeName mode) => TrackAdjustLevel(adjustLevelCompleteToken, level, mode);

    public void TrackLevelLoseAdjust(int level, GameModeName mode) => TrackAdjustLevel(adjustLevelLoseToken, level, mode);

    /// <summary>A purchase for the attribution service; sent only when the purchase event has a token.</summary>
    public void TrackAdjustIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt)
    {
        // The token acts only as a switch here; it is not handed to the purchase call, and neither
        // is the receipt.
        if (string.IsNullOrEmpty(adjustPurchaseToken))
            return;
        PlatformServices.Attribution?.TrackPurchase(revenue, currencyCode, productId, transactionId);
    }

    private void TrackLevelFirstEnd(string firebaseStem, string attributionStem, int level, GameModeName mode, bool isSuccess, LevelFailedReason reason)
    {
        TrackLimitedEvent(AttributionLevelName(attributionStem, mode));
        TrackLevelEndCostCenter(level, mode, isSuccess, reason);
        TrackEvent(FirebaseLevelName(firebaseStem, level, mode));
    }

    private static void TrackAdjustLevel(string token, int level, GameModeName mode)
    {
        // An empty token means the event is not set up, so nothing is sent and no parameters are
        // built.
        if (string.IsNullOrEmpty(token))
            return;
        var parameters = Parameters(null, ("level", Text(level)));
        // The mode key is left out when there is no mode, unlike "level_start" and "level_end",
        // which send "none".
        if (mode != GameModeName.none)
            parameters["play_mode"] = mode.ToString();
        PlatformServices.Attribution?.TrackEvent(token, parameters);
    }

    /// <summary>
    /// The mode goes between stem and level. Stem "Lv_Com" at level 12 gives "Lv_Com_12" with mode
    /// none, and "Lv_Com_", the mode name and "_12" otherwise.
    /// </summary>
    private static string FirebaseLevelName(string stem, int level, GameModeName mode) =>
        mode == GameModeName.none
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}", stem, level)
            : string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", stem, mode, level);

    private static string AttributionLevelName(string stem, GameModeName mode) =>
        mode == GameModeName.none ? stem : stem + "_" + mode;

    /// <summary>
    /// The invariant culture keeps the digits and sign the same on each device, whatever its
    /// language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
