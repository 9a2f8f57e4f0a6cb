using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel;
using Quorel.UIManager;
using Scenes.Screens;

namespace Scenes;

/// <summary>
/// The canvas of a scene with screens: the whole 1920×1080 landscape reference fitted inside the window whatever its
/// shape (a narrow or portrait window gets a taller canvas, which the screens' backdrops fill), its canvas manager
/// with the scene's catalogue and start menu, and the toast service.
/// </summary>
public static class SceneCanvas
{
    public static GameObject Create(CanvasPrefAssets catalogue, eUIName startMenu)
    {
        var canvasObject = new GameObject("Canvas");
        // Built inactive so the manager has its catalogue and start menu when it wakes.
        canvasObject.SetActive(false);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        // Not the phone's portrait reference: these screens are laid out in landscape, and must never be cropped.
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var manager = canvasObject.AddComponent<CanvasManager>();
        manager.Serializers = catalogue;
        manager.StartMenus = [startMenu];
        canvasObject.SetActive(true);

        var toasts = UiFactory.Node(BannerLayout.Create(canvasObject.Transform), "Toasts", new Vector2(900f, 110f), new Vector2(0f, 160f), new Vector2(0.5f, 0f));
        var toastMgr = toasts.GameObject.AddComponent<ToastMgr>();
        toastMgr.posSpawnToast = toasts;
        toastMgr.toastDisplayItemPrefab = ToastItem.Create;
        return canvasObject;
    }
}
