using Engine.Core;

namespace Desktop.StartScreen;

/// <summary>The first scene the program opens.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build(Scene scene) => new GameObject("StartScreen").AddComponent<StartScreenView>();
}
