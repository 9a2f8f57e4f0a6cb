using Assets.UI.Screens;
using Engine.Core;
using Quorel.UIManager;

namespace Assets.UI.Beat;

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
            Item(eUIName.GameBeatMenu, eUIType.Menu, GameBeatScreen.Create),
            Item(eUIName.SettingPopup, eUIType.Popup, SettingPopupScreen.Create),
            Item(eUIName.RatePopup, eUIType.Popup, RatePopupScreen.Create),
        ],
    };

    private static CanvasPrefAssetItem Item(eUIName key, eUIType type, Func<Transform, BaseUI> template) =>
        new() { key = key, type = type, ui = template, _key = key.ToString() };
}
