using System.Globalization;
using Engine.Core;
using Engine.Storage;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>
/// The services layer's tracking hub: fans every event and user property out to the event adapters, and every
/// revenue report out to the attribution adapters. It starts on first use and lives for the whole run. A failing
/// adapter is logged and never keeps the others from being called.
/// </summary>
public static class TrackingManager
{
    public const string MissingSettingsMessage =
        "Analytics Settings is not initialized.\nPlease open settings file in menu Quorel\\Analytics\\Settings...";

    public const string DuplicateAdapterMessage = "Adapter already added";

    private const string InfoColor = "cyan";
    private const string EventError = "Error when sending analytic event: ";
    private const string UserPropertyError = "Error when setting user properties: ";
    private const string CurrentLevelKey = nameof(UserPropertyKey.current_level);
    private const string CurrentPlayModeKey = nameof(UserPropertyKey.current_play_mode);

    private static List<TrackingAdapter>? adapters;
    private static List<MmpAdapter>? mmpAdapters;
    private static GdkTrackingSettings? settings;
    private static string location = string.Empty;

    /// <summary>Event targets, in registration order.</summary>
    public static List<TrackingAdapter> Adapters
    {
        get
        {
            EnsureStarted();
            return adapters!;
        }
    }

    /// <summary>Revenue and attribution targets, in registration order.</summary>
    public static List<MmpAdapter> MmpAdapters
    {
        get
        {
            EnsureStarted();
            return mmpAdapters!;
        }
    }

    /// <summary>The shipped tracking settings; null when the build has none.</summary>
    public static GdkTrackingSettings? Settings
    {
        get
        {
            EnsureStarted();
            return settings;
        }
    }

    /// <summary>Name of the current screen; setting it moves the old name into <see cref="Prelocation"/>.</summary>
    public static string Location
    {
        get => location;
        set
        {
            Prelocation = location;
            location = value;
        }
    }

    public static string Prelocation { get; private set; } = string.Empty;

    /// <summary>The last value given to the user property current_level.</summary>
    public static int Level { get; private set; }

    /// <summary>The last value given to the user property current_play_mode.</summary>
    public static string PlayMode { get; private set; } = string.Empty;

    /// <summary>Sessions started today.</summary>
    public static int Session => PlayerPrefs.GetInt(SessionTracker.SessionCountKey);

    /// <summary>Today's weekday, Sunday 0 to Saturday 6.</summary>
    public static int DayOfWeek => (int)Clock.Now.DayOfWeek;

    public static int HourOfDay => Clock.Now.Hour;

    public static int DayOfYear => Clock.Now.DayOfYear;

    public static int Year => Clock.Now.Year;

    /// <summary>Whole days since the first session; 0 on the first day or when that date is unknown.</summary>
    public static int ActiveDays
    {
        get
        {
            var first = PlayerPrefs.GetString(SessionTracker.FirstOpenDateKey);
            return SessionTracker.TryParseDate(first, out var date) ? (Clock.Now.Date - date).Days : 0;
        }
    }

    public static void LogEvent(string name)
    {
        var normalized = Normalize(name);
        ForEachAdapter(adapter => adapter.LogEvent(normalized));
    }

    public static void LogEvent(string name, Dictionary<string, object?> parameters)
    {
        var normalized = Normalize(name);
        ForEachAdapter(adapter => adapter.LogEvent(normalized, parameters));
    }

    public static void LogEvent(string name, params (string, object?)[] parameters)
    {
        var normalized = Normalize(name);
        ForEachAdapter(adapter => adapter.LogEvent(normalized, parameters));
    }

    public static void LogEvent(TrackingEvent trackingEvent) => LogEvent(trackingEvent.ToString());

    public static void LogEvent(TrackingEvent trackingEvent, Dictionary<string, object?> parameters) =>
        LogEvent(trackingEvent.ToString(), parameters);

    public static void LogEvent(TrackingEvent trackingEvent, params (string, object?)[] parameters) =>
        LogEvent(trackingEvent.ToString(), parameters);

    public static void LogEvent(TrackingEvent trackingEvent, params (TrackingParam, object?)[] parameters) =>
        LogEvent(trackingEvent.ToString(), parameters.Select(p => (p.Item1.ToString(), p.Item2)).ToArray());

    /// <summary>Each key is sent as its text: a <see cref="TrackingParam"/> name or a literal string, in pair order.</summary>
    public static void LogEvent(TrackingEvent trackingEvent, params (object, object?)[] parameters)
    {
        var named = new Dictionary<string, object?>();
        foreach (var (key, value) in parameters)
            named[Convert.ToString(key, CultureInfo.InvariantCulture) ?? string.Empty] = value;
        LogEvent(trackingEvent.ToString(), named);
    }

    public static void LogEvent(TrackingEvent trackingEvent, Dictionary<TrackingParam, object?> parameters)
    {
        var named = new Dictionary<string, object?>();
        foreach (var (key, value) in parameters)
            named[key.ToString()] = value;
        LogEvent(trackingEvent.ToString(), named);
    }

    public static void SetUserProperty(UserPropertyKey key, string? value)
    {
        var name = key.ToString();
        Remember(name, value);
        ForEachAdapter(adapter => adapter.SetUserProperty(name, value), UserPropertyError);
    }

    public static void SetUserProperty(string key, string? value)
    {
        Remember(key, value);
        ForEachAdapter(adapter => adapter.SetUserProperty(key, value), UserPropertyError);
    }

    public static void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt) =>
        ForEachMmpAdapter(adapter => adapter.TrackIAPRevenue(revenue, currencyCode, productId, transactionId, receipt),
            "Send tracking iap revenue error: ");

    public static void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement) =>
        ForEachMmpAdapter(adapter => adapter.TrackAdRevenue(source, revenue, adNetwork, adUnit, placement),
            "Send tracking ad revenue error: ");

    public static void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement) =>
        ForEachMmpAdapter(adapter => adapter.TrackAdRevenue(source, revenue, adNetwork, adUnit, placement),
            "Send tracking ad revenue error: ");

    /// <summary>Sends a name-only event to the attribution adapters.</summary>
    public static void LogMmpEvent(string name)
    {
        var list = MmpAdapters;
        for (var i = 0; i < list.Count; i++)
        {
            var adapter = list[i];
            Guard(() => adapter.LogEvent(name), EventError);
        }
    }

    /// <summary>Appends the adapter unless this very object is registered already, which is logged.</summary>
    public static void AddAdapter(TrackingAdapter adapter)
    {
        if (Adapters.Contains(adapter))
        {
            QuorelLogger.LogError(DuplicateAdapterMessage);
            return;
        }
        Adapters.Add(adapter);
    }

    /// <summary>Appends the adapter; an adapter of the same class registered already is an error.</summary>
    public static void AddAnalyticAdapter(TrackingAdapter adapter) => AddOnce(Adapters, adapter);

    /// <summary>Appends the adapter; an adapter of the same class registered already is an error.</summary>
    public static void AddMmpAdapter(MmpAdapter adapter) => AddOnce(MmpAdapters, adapter);

    /// <summary>Sets the session user properties from the session keys and today's date.</summary>
    public static void InitSession()
    {
        SetUserProperty(UserPropertyKey.session_in_day, Text(Session));
        SetUserProperty(UserPropertyKey.week_day, Text(DayOfWeek));
        SetUserProperty(UserPropertyKey.session, Text(Session));
        SetUserProperty(UserPropertyKey.active_day, Text(ActiveDays));
    }

    /// <summary>Forgets adapters, settings and remembered values, so the next use starts the hub afresh.</summary>
    public static void Reset()
    {
        adapters = null;
        mmpAdapters = null;
        settings = null;
        location = string.Empty;
        Prelocation = string.Empty;
        Level = 0;
        PlayMode = string.Empty;
    }

    private static void EnsureStarted()
    {
        if (adapters is not null)
            return;
        adapters = [];
        mmpAdapters = [];
        QuorelLogger.LogColor(InfoColor, "Init tracking manager");
        settings = GdkTrackingSettings.Load();
        if (settings is null)
        {
            var fallback = new FirebaseTrackingAdapter();
            fallback.Init(null);
            adapters.Add(fallback);
            QuorelLogger.LogWarning(MissingSettingsMessage);
            return;
        }
        if (settings.IsTrackingEnabled(TrackingType.Firebase))
        {
            QuorelLogger.LogColor(InfoColor, "Firebase tracking enabled");
            try
            {
                var firebase = new FirebaseTrackingAdapter();
                firebase.Init(settings);
                adapters.Add(firebase);
            }
            catch (Exception e)
            {
                QuorelLogger.Log(new object?[] { "Error init firebase tracking:", e.Message });
            }
        }
        if (settings.IsMmpTrackingEnabled(MmpType.AirBridge))
            mmpAdapters.Add(new AirBridgeAdapter());
    }

    private static string Normalize(string name) => (name ?? string.Empty).Replace(" ", string.Empty, StringComparison.Ordinal);

    private static void Remember(string key, string? value)
    {
        if (key == CurrentPlayModeKey)
            PlayMode = value ?? string.Empty;
        else if (key == CurrentLevelKey && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            Level = level;
    }

    private static void AddOnce<T>(List<T> list, T adapter) where T : TrackingAdapter
    {
        if (list.Any(registered => registered.GetType() == adapter.GetType()))
            throw new InvalidOperationException(DuplicateAdapterMessage);
        list.Add(adapter);
    }

    private static void ForEachAdapter(Action<TrackingAdapter> call, string errorText = EventError)
    {
        var list = Adapters;
        for (var i = 0; i < list.Count; i++)
        {
            var adapter = list[i];
            Guard(() => call(adapter), errorText);
        }
    }

    private static void ForEachMmpAdapter(Action<MmpAdapter> call, string warningText)
    {
        var list = MmpAdapters;
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                call(list[i]);
            }
            catch (Exception e)
            {
                QuorelLogger.LogWarning(warningText + e.Message);
            }
        }
    }

    private static void Guard(Action call, string errorText)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            QuorelLogger.LogError(errorText + e.Message);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
