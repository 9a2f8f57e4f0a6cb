using Engine.Core;
using JinglooBeat;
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
            // Built when first pushed, on the stage of its theme.
            ScreenCatalogue.Item(eUIName.SettingPopup, eUIType.Popup,
                layer => SettingPopupScreen.Create(layer, JinglooBeatGameManager.IsNormalTheme ? PopupStyle.Normal : PopupStyle.Horror)),
            ScreenCatalogue.Item(eUIName.RatePopup, eUIType.Popup, RatePopupScreen.Create),
        ],
    };
}
