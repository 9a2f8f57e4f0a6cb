using Engine.Core;
using JinglooBeat;
using Quorel;
using Quorel.UIManager;

namespace Scenes.Beat;

/// <summary>
/// The beat scene "GamePlayBeat", for both themes: the stage manager, which counts this visit as a play, and the
/// scene canvas starting on the beat screen.
/// </summary>
public static class BeatScene
{
    public static void Register() => SceneManager.Register(SceneNames.nameSceneGameBeat, Build);

    public static void Build(Scene scene)
    {
        new GameObject(nameof(JinglooBeatGameManager)).AddComponent<JinglooBeatGameManager>().playOnStart = true;
        SceneCanvas.Create(BeatCatalogue.Assets(), eUIName.GameBeatMenu);
    }
}
