using Engine.Core;
using Quorel.UIManager;
using Scenes.Screens;

namespace Scenes.Beat;

/// <summary>
/// The beat scene's screens: the beat screen as start menu, and the settings and rating popups it pushes, built
/// from the same templates as at home.
/// </summary>
public static class BeatCatalogue
{
    public static CanvasPrefAssets Assets() => new()
    {
        uiAsset =
        [
            ScreenCatalogue.Item(eUIName.GameBeatMenu, eUIType.Menu, GameBeatScreen.Create),
            ScreenCatalogue.Item(eUIName.SettingPopup, eUIType.Popup, SettingPopupScreen.Create),
            ScreenCatalogue.Item(eUIName.RatePopup, eUIType.Popup, RatePopupScreen.Create),
        ],
    };
}
