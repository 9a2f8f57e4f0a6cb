using System.Numerics;
using Assets.UI.Screens;
using Engine.Core;
using Engine.UI;
using Quorel;
using Quorel.UIManager;

namespace Assets.UI;

/// <summary>
/// The home scene: a canvas fitted to the window on the 1920×1080 landscape reference, its canvas manager with
/// the home catalogue and the home menu as start menu, and the toast service.
/// </summary>
public static class HomeScene
{
    /// <summary>Registers "Home" with the scene manager, and the shared popups with the canvas resources.</summary>
    public static void Register()
    {
        ScreenCatalogue.RegisterResources();
        SceneManager.Register(SceneNames.nameSceneHome, Build);
    }

    public static void Build(Scene scene)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.SetActive(false);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        canvasObject.AddComponent<CanvasFollowDevice>().scaler = scaler;
        var manager = canvasObject.AddComponent<CanvasManager>();
        manager.Serializers = ScreenCatalogue.HomeAssets();
        manager.StartMenus = [eUIName.HomeMenu];
        canvasObject.SetActive(true);

        var toasts = UiFactory.Node(canvasObject.Transform, "Toasts", new Vector2(900f, 110f), new Vector2(0f, 160f), new Vector2(0.5f, 0f));
        var toastMgr = toasts.GameObject.AddComponent<ToastMgr>();
        toastMgr.posSpawnToast = toasts;
        toastMgr.toastDisplayItemPrefab = ToastItem.Create;
    }
}
