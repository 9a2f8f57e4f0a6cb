/*
 * Begins the roster work, then takes it twice: the second call must return a different object with
 * the same number of characters.
 */
using Scenes.Startup;

namespace Game.Tests.App.Startup;

public sealed class StartupWorkTests
{
    [Fact]
    public async Task A_roster_begun_before_the_window_opened_is_handed_out_once()
    {
        StartupWork.Begin();

        var first = await StartupWork.TakeRoster();
        var second = await StartupWork.TakeRoster();

        Assert.NotSame(first, second);
        Assert.Equal(first.ListCharacterResourceInfo.Count, second.ListCharacterResourceInfo.Count);
    }
}
