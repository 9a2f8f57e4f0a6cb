/*
 * Reports level and mode activity: each method turns its arguments into an event name plus an
 * ordered parameter list and passes both to the hub in one call. The start and end events also
 * read the current level at the moment of the call, which is 0 when there is no game data
 * instance. Nothing is stored here, so pairing a start with its end is up to the caller.
 */
using QuorelSDK.Runtime.Analytics;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>
    /// Set LocationStart before calling, since its value is read here. The keys mix enum values and
    /// strings, hence the object-typed tuples. The time is whole seconds, so 12.9 is sent as 12.
    /// </summary>
    public static void TrackingLevelStart(GameModeName mode) =>
        Hub.LogEvent(TrackingEvent.level_start, new (object, object?)[]
        {
            (TrackingParam.play_mode, mode.ToString()),
            (TrackingParam.level, Level),
            ("location_start", LocationStart.ToString()),
            ("time_event", TimeEvent),
        });

    /// <summary>
    /// Call this before advancing the current level, or the end is logged against the next one. The
    /// success flag travels as the text "True" or "False", and is not checked against the reason.
    /// </summary>
    public static void TrackingLevelEnd(GameModeName mode, bool success, LevelEndReason reason) =>
        Hub.LogEvent(TrackingEvent.level_end, new (object, object?)[]
        {
            (TrackingParam.play_mode, mode.ToString()),
            (TrackingParam.level, Level),
            (TrackingParam.success, success.ToString()),
            (TrackingParam.reason, reason.ToString()),
        });

    /// <summary>A beat character unlocked by a rewarded ad.</summary>
    public static void TrackingUnlockBeat(int id, GameModeName mode) =>
        Hub.LogEvent("unlock_beat", new (string, object?)[]
        {
            (nameof(TrackingParam.play_mode), mode.ToString()),
            (nameof(TrackingParam.id), id),
        });

    /// <summary>A play start of the mode, with the mode's play count after it.</summary>
    public static void TrackingPlayMode(GameModeName mode, int times) =>
        Hub.LogEvent("select_mode", new (string, object?)[]
        {
            (nameof(TrackingParam.play_mode), mode.ToString()),
            ("times", times),
        });

    /// <summary>A quiz that went through its whole question list, with the play count before it.</summary>
    public static void TrackingAnswerFullQuestion(GameModeName mode, int timesPlay) =>
        Hub.LogEvent("answer_full_question", new (string, object?)[]
        {
            (nameof(TrackingParam.play_mode), mode.ToString()),
            ("times_play", timesPlay),
        });
}
