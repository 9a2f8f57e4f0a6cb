using Engine.Core;
using Quorel.UIManager;

namespace Scenes.Screens;

/// <summary>
/// The screen catalogues: the home scene's <see cref="CanvasPrefAssets"/>, and the <see cref="CanvasPrefTable"/>
/// through which any scene's canvas manager finds the shared popups the first time it needs them.
/// </summary>
public static class ScreenCatalogue
{
    public const string SettingPopupPath = "UI/SettingPopup";
    public const string RatePopupPath = "UI/RatePopup";

    public static CanvasPrefAssets HomeAssets() => new()
    {
        uiAsset =
        [
            Item(eUIName.HomeMenu, eUIType.Menu, HomeMenuScreen.Create),
            Item(eUIName.SettingPopup, eUIType.Popup, SettingPopupScreen.Create),
            Item(eUIName.RatePopup, eUIType.Popup, RatePopupScreen.Create),
            Item(eUIName.QuitPopup, eUIType.Popup, QuitPopupScreen.Create),
        ],
    };

    public static CanvasPrefTable Table() => new()
    {
        Serializers =
        [
            Serializer(eUIName.SettingPopup, eUIType.Popup, SettingPopupPath),
            Serializer(eUIName.RatePopup, eUIType.Popup, RatePopupPath),
        ],
    };

    /// <summary>Puts the table and the shared popup templates among the canvas resources.</summary>
    public static void RegisterResources()
    {
        CanvasResources.RegisterTable(Table());
        CanvasResources.Register(SettingPopupPath, SettingPopupScreen.Create);
        CanvasResources.Register(RatePopupPath, RatePopupScreen.Create);
    }

    /// <summary>One entry of a scene's catalogue: the screen's name, its layer and its template.</summary>
    public static CanvasPrefAssetItem Item(eUIName key, eUIType type, Func<Transform, BaseUI> template) =>
        new() { key = key, type = type, ui = template, _key = key.ToString() };

    private static UISerializer Serializer(eUIName key, eUIType type, string path) =>
        new() { key = key.ToString(), settingUI = new SettingUI { UIType = type, resourcePath = path } };
}
