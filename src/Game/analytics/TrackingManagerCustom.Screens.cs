using QuorelSDK.Runtime.Analytics;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Reports a screen shown or a button shown or clicked; the location is left as it is.</summary>
    public static void TrackingGameScreen(ButtonName button, ButtonState buttonState, ScreenName screenOpen, ScreenName screenClose,
        int valueInt = 0, string valueString = NoneText, float valueFloat = 0f, GameModeName mode = GameModeName.none) =>
        Hub.LogEvent(TrackingEvent.game_screen, new (object, object?)[]
        {
            (TrackingParam.play_mode, PlayModeOfManager(mode)),
            (TrackingParam.level, Level),
            (TrackingParam.location, Location),
            (TrackingParam.prelocation, Hub.Prelocation),
            (TrackingParam.button, button.ToString()),
            (TrackingParam.state, buttonState.ToString()),
            ("screen_open", screenOpen.ToString()),
            ("screen_close", screenClose.ToString()),
            ("button_value_int", valueInt),
            ("button_value_string", valueString),
            ("button_value_float", valueFloat),
            ("time_event", TimeEvent),
        });

    /// <summary>Reports a screen that opened by itself; with no screen to close, the current location is the one left.</summary>
    public static void TrackingGameScreenAutoOpen(ScreenName screenOpen, ScreenName screenClose = ScreenName.None,
        int valueInt = 0, string valueString = NoneText, float valueFloat = 0f)
    {
        if (screenClose == ScreenName.None)
            screenClose = GetLocation();
        TrackingGameScreen(ButtonName.None, ButtonState.Show, screenOpen, screenClose, valueInt, valueString, valueFloat);
        if (screenOpen != ScreenName.None)
            SetLocation(screenOpen);
    }

    /// <summary>Reports a click; a click that opens a screen leaves the current location unless told otherwise.</summary>
    public static void TrackingGameScreenButtonClick(ButtonName button, ScreenName screenOpen = ScreenName.None,
        ScreenName screenClose = ScreenName.None, int valueInt = 0, string valueString = NoneText, float valueFloat = 0f)
    {
        if (screenOpen != ScreenName.None && screenClose == ScreenName.None)
            screenClose = GetLocation();
        TrackingGameScreen(button, ButtonState.Click, screenOpen, screenClose, valueInt, valueString, valueFloat);
        if (screenOpen != ScreenName.None)
            SetLocation(screenOpen);
    }
}
