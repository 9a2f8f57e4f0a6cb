using Engine.Core;

namespace Scenes.Startup;

/// <summary>
/// The loading screen as its first frame shows it (the bar empty, "LOADING 0%"), for a host to draw as soon as its
/// window is open, before the start-up scene and its managers are built. It lives on a canvas of its own that is
/// gone again before the scene is built, so the scene, its screens and its events are the same as without it.
/// </summary>
public static class LoadingScreenPreview
{
    /// <param name="present">Draws and presents one frame of what is on the canvases.</param>
    public static void Show(Action present)
    {
        var holder = new GameObject(nameof(LoadingScreenPreview));
        var canvas = StartupWidgets.Canvas(holder, 0);
        SplashMenuView.Create(canvas);
        try
        {
            present();
        }
        finally
        {
            EngineObject.DestroyImmediate(holder);
        }
    }
}
