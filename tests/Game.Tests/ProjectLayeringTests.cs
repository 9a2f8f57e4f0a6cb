using System.Reflection;

namespace Game.Tests;

/// <summary>
/// Dependencies between the projects point one way: the engine knows no one, content knows only the engine, and only
/// the scenes see both the game and its content.
/// </summary>
public sealed class ProjectLayeringTests
{
    private static readonly Dictionary<string, Assembly> projects = new[]
    {
        typeof(Engine.Core.MonoBehaviour).Assembly,
        typeof(global::Platform.Vibration.IVibrator).Assembly,
        typeof(Quorel.Audio.AudioManager).Assembly,
        typeof(global::Assets.Audio.GameAudioLibrary).Assembly,
        typeof(Scenes.UiFactory).Assembly,
    }.ToDictionary(assembly => assembly.GetName().Name!);

    public static TheoryData<string, string[]> Allowed => new()
    {
        { "Engine", [] },
        { "Platform", ["Engine"] },
        { "Game", ["Engine", "Platform"] },
        { "Assets", ["Engine"] },
        { "Scenes", ["Engine", "Platform", "Game", "Assets"] },
    };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void Project_references_only_the_layers_below_it(string project, string[] allowed)
    {
        var ours = projects.Keys.Append("JinglooBeat").ToHashSet();
        var referenced = projects[project].GetReferencedAssemblies().Select(name => name.Name!).Where(ours.Contains);
        Assert.Empty(referenced.Except(allowed));
    }
}
