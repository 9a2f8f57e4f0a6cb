using System.Globalization;
using Engine.Core;
using QuorelSDK.Runtime.QuorelDebug;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Quorel.Analytics;

/// <summary>
/// The game's analytics vocabulary: the operations the game calls to report what players do, each building an
/// event name and an ordered parameter list for the tracking hub. Enum values travel as their value names,
/// integers as integers, reals as numbers. Its identifier enums live in the sibling files.
/// </summary>
public static partial class TrackingManagerCustom
{
    private const string NoneText = "None";

    /// <summary>Where levels are started from, sent with every level start.</summary>
    public static LocationStartType LocationStart { get; set; } = LocationStartType.Home;

    /// <summary>Makes the screen the current location; the old one becomes the previous location.</summary>
    public static void SetLocation(ScreenName screen)
    {
        QuorelLogger.LogInfo("Tracking: game_screen :" + screen);
        Hub.Location = screen.ToString();
    }

    public static ScreenName GetLocation() => ParseScreen(Hub.Location);

    public static ScreenName GetPreLocation() => ParseScreen(Hub.Prelocation);

    /// <summary>Sets the user property of that name to the value's text.</summary>
    public static void SetUserProperties(UserProperties property, object? value) =>
        Hub.SetUserProperty(property.ToString(), Convert.ToString(value, CultureInfo.InvariantCulture));

    /// <summary>The mode of the running play manager when there is one, otherwise the caller's.</summary>
    private static string PlayModeOfManager(GameModeName mode) =>
        (GameManager.IsInstanceValid() ? GameManager.Instance!.gameMode : mode).ToString();

    private static int Level => GameData.Instance?.CurrentLevel ?? 0;

    private static string Location => Hub.Location;

    /// <summary>Whole seconds of real time since start-up, truncated toward zero.</summary>
    private static int TimeEvent => (int)Time.RealtimeSinceStartup;

    /// <summary>The screen of that exact name; numbers and unknown texts are no screen.</summary>
    private static ScreenName ParseScreen(string? text) =>
        text is not null && Enum.IsDefined(typeof(ScreenName), text) ? Enum.Parse<ScreenName>(text) : ScreenName.None;
}
