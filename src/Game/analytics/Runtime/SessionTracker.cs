using System.Globalization;
using Engine.Core;
using Engine.Storage;
using QuorelSDK.Runtime.Singleton;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>
/// Counts the sessions of each day in the preferences store and, once per run, reports the session user
/// properties and the hour the app was opened.
/// </summary>
public sealed class SessionTracker : SingletonMonoBehaviour<SessionTracker>
{
    public const string FirstOpenDateKey = "FirstOpenDateKey";
    public const string LastSessionDateKey = "LastSessionDate";
    public const string SessionCountKey = "SessionCount";
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>Reads a date stored as <see cref="DateFormat"/>.</summary>
    public static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    protected override void Start()
    {
        CountSession();
        TrackingManager.InitSession();
        TrackingManager.LogEvent(TrackingEvent.user_behaviour, (TrackingParam.app_open_hour, TrackingManager.HourOfDay));
    }

    private static void CountSession()
    {
        var today = Clock.Now.ToString(DateFormat, CultureInfo.InvariantCulture);
        var lastSession = PlayerPrefs.GetString(LastSessionDateKey);
        if (!PlayerPrefs.HasKey(FirstOpenDateKey))
            PlayerPrefs.SetString(FirstOpenDateKey, today);
        if (lastSession != today)
        {
            PlayerPrefs.SetString(LastSessionDateKey, today);
            PlayerPrefs.SetInt(SessionCountKey, 0);
        }
        PlayerPrefs.SetInt(SessionCountKey, Quorel.SaturatingCount.Next(PlayerPrefs.GetInt(SessionCountKey)));
        PlayerPrefs.Save();
    }
}
