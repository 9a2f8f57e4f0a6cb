/*
 * Adds a later and an update button to a shared message popup, stores both in the
 * NewVersionUpdatePopup component and returns the root object, which the start-up scene hands to
 * its version checker.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Quorel;
using static Quorel.WidgetBuilder;
using static Scenes.Startup.StartupWidgets;

namespace Scenes.Startup;

/// <summary>The update popup: the news, an update button and a later button (hidden by a forced update). Built hidden.</summary>
public static class NewVersionPopupView
{
    public const string Heading = "NEW VERSION";
    public const string Message = "A new version of Jingloo Beat is out.\nUpdate now for new songs and fixes!";
    public const string UpdateLabel = "UPDATE";
    public const string LaterLabel = "LATER";

    public static GameObject Create(Transform canvas)
    {
        var (root, card) = MessagePopup(canvas, nameof(NewVersionUpdatePopup), new Vector2(1000f, 620f), Heading, Message);
        var popup = root.AddComponent<NewVersionUpdatePopup>();
        // Centres at -220 and 220 with widths of 360 leave a gap of 80 between the two buttons.
        popup.laterBtn = Button(card, "LaterButton", LaterLabel, UiPalette.Neutral, new Vector2(-220f, -190f), new Vector2(360f, 120f));
        popup.updateBtn = Button(card, "UpdateButton", UpdateLabel, UiPalette.Success, new Vector2(220f, -190f), new Vector2(360f, 120f));
        return root;
    }
}
