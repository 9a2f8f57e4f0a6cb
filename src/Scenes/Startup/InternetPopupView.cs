/*
 * Puts a retry button on a shared message popup, stores it in the InternetPopUp component and
 * returns the root object, which the start-up scene hands to its connection checker.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Quorel;
using static Quorel.WidgetBuilder;
using static Scenes.Startup.StartupWidgets;

namespace Scenes.Startup;

/// <summary>The no-connection popup: what is wrong, what to do, and the retry button. Built hidden.</summary>
public static class InternetPopupView
{
    public const string Heading = "NO INTERNET";
    public const string Message = "Please check your connection\nand try again.";
    public const string RetryLabel = "RETRY";

    public static GameObject Create(Transform canvas)
    {
        var (root, card) = MessagePopup(canvas, nameof(InternetPopUp), new Vector2(900f, 600f), Heading, Message);
        var popup = root.AddComponent<InternetPopUp>();
        // The popup reaches the button through this field, as no click listener is added here.
        popup.retryButton = Button(card, "RetryButton", RetryLabel, UiPalette.Success, new Vector2(0f, -190f), new Vector2(420f, 120f));
        return root;
    }
}
