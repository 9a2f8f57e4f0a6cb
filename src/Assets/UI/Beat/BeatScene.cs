using System.Numerics;
using Assets.UI.Screens;
using Engine.Core;
using Engine.UI;
using JinglooBeat;
using Quorel;
using Quorel.UIManager;

namespace Assets.UI.Beat;

/// <summary>
/// The beat scene "GamePlayBeat", for both themes: the stage manager, which counts this visit as a play, and a canvas
/// like the home scene's (1920×1080 landscape reference fitted to the window) whose canvas manager starts on the
/// beat screen, with the toast service.
/// </summary>
public static class BeatScene
{
    public static void Register() => SceneManager.Register(SceneNames.nameSceneGameBeat, Build);

    public static void Build(Scene scene)
    {
        new GameObject(nameof(JinglooBeatGameManager)).AddComponent<JinglooBeatGameManager>().playOnStart = true;

        var canvasObject = new GameObject("Canvas");
        canvasObject.SetActive(false);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        canvasObject.AddComponent<CanvasFollowDevice>().scaler = scaler;
        var manager = canvasObject.AddComponent<CanvasManager>();
        manager.Serializers = BeatCatalogue.Assets();
        manager.StartMenus = [eUIName.GameBeatMenu];
        canvasObject.SetActive(true);

        var toasts = UiFactory.Node(canvasObject.Transform, "Toasts", new Vector2(900f, 110f), new Vector2(0f, 160f), new Vector2(0.5f, 0f));
        var toastMgr = toasts.GameObject.AddComponent<ToastMgr>();
        toastMgr.posSpawnToast = toasts;
        toastMgr.toastDisplayItemPrefab = ToastItem.Create;
    }
}
