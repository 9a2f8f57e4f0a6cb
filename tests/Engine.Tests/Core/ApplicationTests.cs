/*
 * Checks how the application opens addresses, holds host settings and reacts to losing the
 * foreground. The constructor swaps the process launcher for a list, so launches are recorded and
 * no program starts. Log output is captured where a refusal or failure has to be reported. The
 * pause and focus tests send host notifications between steps and then compare game time, where 60
 * steps make one second.
 */
using System.Diagnostics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class ApplicationTests : EngineTestBase
{
    private readonly List<ProcessStartInfo> launched = [];

    public ApplicationTests() => Application.ProcessLauncher = launched.Add;

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, "xdg-open")]
    [InlineData(RuntimePlatform.WindowsPlayer, "explorer")]
    [InlineData(RuntimePlatform.OSXPlayer, "open")]
    public void OpenURL_starts_the_platform_opener_without_a_shell_with_the_address_as_one_argument(RuntimePlatform platform, string opener)
    {
        Application.Platform = platform;

        Application.OpenURL("https://example.com/app?id=1&x=a b;rm -rf");

        var start = Assert.Single(launched);
        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        // Spaces are escaped and the whole address is one list entry, so the ampersand and
        // semicolon reach the opener as plain characters, not as shell syntax.
        Assert.Equal(["https://example.com/app?id=1&x=a%20b;rm%20-rf"], start.ArgumentList);
    }

    /// <summary>
    /// The first three are absolute addresses with other schemes, and the rest have no scheme at
    /// all. Each must leave one warning that quotes the address and must not reach the launcher.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("")]
    public void OpenURL_refuses_anything_but_absolute_http_and_https(string url)
    {
        using var log = new LogCapture();

        Application.OpenURL(url);

        Assert.Empty(launched);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("OpenURL refused an address that is not http or https: " + url, line.Text);
    }

    [Fact]
    public void A_failing_launch_is_logged_not_thrown()
    {
        // The launcher's exception has to end inside OpenURL, with its message carried into a
        // single error line.
        Application.ProcessLauncher = _ => throw new InvalidOperationException("no opener");
        using var log = new LogCapture();

        Application.OpenURL("http://example.com/");

        Assert.Equal([(LogLevel.Error, "OpenURL failed for http://example.com/: no opener")], log.Lines);
    }

    [Fact]
    public void Host_settings_and_requests_hold_until_the_engine_is_reset()
    {
        Application.ProductName = "Jingloo Beat";
        Application.Version = "2.3.4";
        Application.IsEditor = false;
        Application.ReachabilityProvider = () => NetworkReachability.NotReachable;
        Application.Platform = RuntimePlatform.Android;
        Application.Quit();

        Assert.Equal(("Jingloo Beat", "2.3.4", false, NetworkReachability.NotReachable, true),
            (Application.ProductName, Application.Version, Application.IsEditor, Application.InternetReachability, Application.QuitRequested));

        EngineLoop.Reset();

        Assert.NotEqual("2.3.4", Application.Version);
        // The default version must come without the part after a plus sign, where semantic
        // versioning puts build metadata.
        Assert.DoesNotContain('+', Application.Version);
        Assert.True(Application.IsEditor);
        Assert.False(Application.QuitRequested);
        Assert.NotEqual(RuntimePlatform.Android, Application.Platform);
    }

    [Fact]
    public void In_the_background_game_time_stands_still_and_sound_is_paused_until_the_window_comes_back()
    {
        var seen = new List<bool>();
        Application.PauseChanged += seen.Add;
        Host.Step(60);
        var before = (Time.UnscaledTime, Time.ScaledTime);

        Application.NotifyPauseChanged(true);
        // The repeated notification must raise no second event, which is why the list ends with
        // one true and one false.
        Application.NotifyPauseChanged(true);
        Host.Step(60);
        var meanwhile = (Time.UnscaledTime, Time.ScaledTime, Engine.Audio.AudioListener.Pause);
        Application.NotifyPauseChanged(false);
        Host.Step(60);

        Assert.Equal((before.UnscaledTime, before.ScaledTime, true), meanwhile);
        // One second before and one after the background make 2. The 60 steps in between add
        // nothing.
        Assert.Equal(2f, Time.UnscaledTime, 3);
        Assert.False(Engine.Audio.AudioListener.Pause);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void Focus_loss_alone_is_not_the_background()
    {
        // Unlike a pause, losing focus leaves the clock running, so the 60 steps count as a full
        // second.
        Application.NotifyFocusChanged(false);
        Host.Step(60);

        Assert.False(Application.IsInBackground);
        Assert.Equal(1f, Time.UnscaledTime, 3);
    }
}
