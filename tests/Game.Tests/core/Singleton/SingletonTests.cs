/*
 * Checks the singletons that must be placed in a scene: reading a missing one logs and yields
 * null, and a duplicate destroys its own object. Managers and screens follow the same rule for
 * duplicates but have separate base classes, so both are tested. Host.Step runs before the checks
 * so that destruction has taken effect.
 */
using Engine.Core;
using Quorel;

namespace Game.Tests.core.Singleton;

public sealed class SingletonTests : EngineTestBase
{
    [Fact]
    public void MissingSceneSingletonLogsOnEveryReadAndYieldsNull()
    {
        using var log = new LogCapture();
        Assert.Null(ManagerProbe.Instance);
        Assert.Null(ManagerProbe.Instance);
        Assert.Null(ScreenProbe.Instance);

        // The text is matched exactly, including the missing space before "is"; two reads of the
        // manager give two lines, so the message is not limited to the first.
        Assert.Equal(
            [(LogLevel.Log, "ManagerProbeis Null"), (LogLevel.Log, "ManagerProbeis Null"), (LogLevel.Log, "ScreenProbeis Null")],
            log.Lines);
        Assert.False(ManagerProbe.IsInstanceValid());
    }

    [Fact]
    public void SecondManagerDestroysItsOwnObjectAndLeavesTheFirstRegistered()
    {
        var first = new GameObject("first").AddComponent<ManagerProbe>();
        var second = new GameObject("second");
        // The child shows that the duplicate's whole object tree goes, not just the component.
        var child = new GameObject("child", second.Transform);
        second.AddComponent<ManagerProbe>();
        Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Same(first, ManagerProbe.Instance);
        Assert.True(ManagerProbe.IsInstanceValid());
    }

    [Fact]
    public void SecondScreenDestroysItsOwnObjectAndLeavesTheFirstRegistered()
    {
        var first = new GameObject("first").AddComponent<ScreenProbe>();
        var second = new GameObject("second").AddComponent<ScreenProbe>();
        Host.Step();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, ScreenProbe.Instance);
    }

    [Fact]
    public void DestroyedManagerCountsAsAbsentAndAReplacementRegisters()
    {
        var first = new GameObject("first").AddComponent<ManagerProbe>();
        EngineObject.Destroy(first.GameObject);
        Host.Step();
        // Once its object is destroyed the old instance no longer counts, otherwise the
        // replacement below would be treated as a duplicate and destroyed.
        Assert.False(ManagerProbe.IsInstanceValid());

        var replacement = new GameObject("replacement").AddComponent<ManagerProbe>();
        Host.Step();
        Assert.True(replacement.GameObject.IsAlive);
        Assert.Same(replacement, ManagerProbe.Instance);
    }

    [Fact]
    public void PlainSingletonIsOneObject() => Assert.Same(PlainProbe.Instance, PlainProbe.Instance);
}
