/*
 * Opens the home scene and then each listed scene and mode, and gathers the public engine-object
 * fields that are null on the game's components. Collect adds its findings to one sorted set
 * shared by the visits, so a failure names the missing fields of the whole run at once. A field
 * may stay null only if OptionalFields lists it, and a comparison with the registered scene names
 * keeps the list of visits complete.
 */
using System.Reflection;
using Engine.Core;
using Quorel;
using Scenes.Quiz;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Setup;

/// <summary>
/// Every registered scene as the program builds it: each public field of a game component that holds an engine
/// object is set, so a builder that forgets one fails here instead of leaving a silent no-op behind.
/// </summary>
public sealed class SceneWiringTests : GameRunTestBase
{
    /// <summary>Fields left unset on purpose, as "Type.field", each with the reason.</summary>
    private static readonly Dictionary<string, string> OptionalFields = new()
    {
        ["API.bannerAdsFake"] = "the placeholder banner is made the first time one is shown",
        ["AdsFake.countdownFill"] = "the placeholder banner, once shown, has no countdown; the full-screen one sets it",
        ["AdsFake.countdownRing"] = "the placeholder banner, once shown, has no countdown; the full-screen one sets it",
        ["API.fullScreenAdsFake"] = "the placeholder full-screen ad is made the first time one is shown",
        ["AudioVisualizer.audioSource"] = "without a source the bars follow the whole mix",
        ["CharacterBeatUIController.currentSelectBeatItemUI"] = "set only while a character stands in the slot",
        ["DragBeatItemController.mainCanvas"] = "found among the parents on start; without one drags move in screen units",
        ["JinglooBeatGameManager.CharacterBeatPlayOnly"] = "set only while one character plays alone",
    };

    /// <summary>The mode each scene is opened in, as the home menu opens it.</summary>
    private static readonly (string Scene, GameModeName Mode)[] Visits =
    [
        (SceneNames.nameSceneGameBeat, GameModeName.beat_normal),
        (SceneNames.nameSceneGameBeat, GameModeName.beat_horror),
        (SceneNames.nameSceneGameGuessVoice, GameModeName.guess_voice),
        (SceneNames.nameSceneGameGuessEmoji, GameModeName.guess_emoji),
    ];

    [Fact]
    public void Every_registered_scene_sets_every_engine_object_field_of_its_game_components()
    {
        QuizScenes.Register();
        var unset = new SortedSet<string>();
        OpenHome();
        Collect(SceneNames.nameSceneHome, unset);
        foreach (var (scene, mode) in Visits)
        {
            // The mode is a static that has to be chosen before the load, so that the scene is
            // built for it.
            GameManager.gameModeSelect = mode;
            SceneManager.LoadScene(scene);
            Assert.True(Host.StepUntil(() => SceneManager.GetActiveScene().Name == scene, 600), scene + " never opened");
            Host.Step(2);
            Collect(scene, unset);
        }

        // A newly registered scene fails here until it is added to Visits. Distinct is needed
        // because the beat scene is visited in two modes.
        Assert.Equal(SceneManager.RegisteredNames.Order(), Visits.Select(v => v.Scene).Append(SceneNames.nameSceneHome)
            .Append(SceneNames.nameSceneSpl).Distinct().Order());
        Assert.Empty(unset);
    }

    private static void Collect(string scene, SortedSet<string> unset)
    {
        var gameAssembly = typeof(GameManager).Assembly;
        // Inactive objects are included, since a panel that starts hidden can lack a reference
        // just as well.
        foreach (var component in EngineObject.FindObjectsOfType<MonoBehaviour>(includeInactive: true))
        {
            var type = component.GetType();
            // Components from other assemblies, such as the engine's own, are not held to this
            // rule.
            if (type.Assembly != gameAssembly)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // The key uses the declaring type, so a field inherited from a base class must be
                // listed in OptionalFields under the base class's name, not the component's.
                var name = field.DeclaringType!.Name + "." + field.Name;
                // Only fields whose own type is an engine object are checked; a list or array of
                // them is passed over.
                if (typeof(EngineObject).IsAssignableFrom(field.FieldType) && field.GetValue(component) is null
                    && !OptionalFields.ContainsKey(name))
                    unset.Add(name + " (" + scene + ")");
            }
        }
    }
}
