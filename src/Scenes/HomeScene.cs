using Engine.Core;
using Quorel;
using Quorel.UIManager;
using Scenes.Screens;

namespace Scenes;

/// <summary>
/// The home scene: the scene canvas with the home catalogue and the home menu as start menu.
/// </summary>
public static class HomeScene
{
    /// <summary>Registers "Home" with the scene manager, and the shared popups with the canvas resources.</summary>
    public static void Register()
    {
        ScreenCatalogue.RegisterResources();
        SceneManager.Register(SceneNames.nameSceneHome, Build);
    }

    public static void Build(Scene scene) => SceneCanvas.Create(ScreenCatalogue.HomeAssets(), eUIName.HomeMenu);
}
