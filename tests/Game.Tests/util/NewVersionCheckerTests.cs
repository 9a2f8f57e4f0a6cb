/*
 * Checks when the update popup opens, given the running version and the remote StoreConfig, and
 * what its two buttons do. StartRun writes the config, creates the API object, the remote and the
 * checker, and steps until the remote data is complete and the checker has had time to act. API
 * keeps state beyond a single object, so it is reset before and after each test. Store launches
 * are collected in opened instead of starting a process.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.UI;
using Game.Tests.RemoteConfig;
using Quorel;
using Quorel.FirebaseService;

namespace Game.Tests.Util;

public sealed class NewVersionCheckerTests : RemoteConfigTestBase
{
    private const string StoreLink = "https://play.example.com/store/apps/details?id=jingloo.beat";

    private readonly FakeRemoteConfigService service = new();
    private readonly List<string> opened = [];
    private readonly GameObject popup;
    private readonly Button update;
    private readonly Button later;

    public NewVersionCheckerTests()
    {
        API.Reset();
        UseReadyBackend(service);
        // Single requires the launcher to receive exactly one argument, the link.
        Application.ProcessLauncher = start => opened.Add(start.ArgumentList.Single());
        popup = new GameObject("NewVersionUpdatePopup");
        popup.SetActive(false);
        var component = popup.AddComponent<NewVersionUpdatePopup>();
        update = component.updateBtn = new GameObject("Update", popup.Transform).AddComponent<Button>();
        later = component.laterBtn = new GameObject("Later", popup.Transform).AddComponent<Button>();
    }

    public override void Dispose()
    {
        API.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The list holds only 1.0.3. That version is listed, so nothing opens even when the update is
    /// forced, while 1.0.2 opens the popup. Unforced, it closes once the store is opened; forced,
    /// it stays and the game remains stopped.
    /// </summary>
    [Theory]
    [InlineData("1.0.3", false, false, false)]
    [InlineData("1.0.3", true, false, false)]
    [InlineData("1.0.2", false, true, false)]
    [InlineData("1.0.2", true, true, true)]
    public void The_popup_opens_only_for_an_unlisted_version_and_a_forced_one_stays_after_the_store_opens(
        string running, bool forced, bool shown, bool staysAfterUpdate)
    {
        Application.Version = running;
        StartRun("[\"1.0.3\"]", forced);

        Assert.Equal(shown, popup.ActiveSelf);
        if (!shown)
            return;
        Assert.Equal(0f, Time.TimeScale);
        // A forced update hides the later button, leaving no way to put it off.
        Assert.Equal(!forced, later.GameObject.ActiveSelf);

        update.OnClick.Invoke();

        Assert.Equal([StoreLink], opened);
        Assert.Equal(staysAfterUpdate, popup.ActiveSelf);
        Assert.Equal(staysAfterUpdate ? 0f : 1f, Time.TimeScale);
    }

    [Fact]
    public void Later_closes_the_popup_and_gives_the_game_its_speed_back()
    {
        Application.Version = "1.0.2";
        StartRun("[\"1.0.3\"]", forced: false);

        later.OnClick.Invoke();

        Assert.False(popup.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(opened);
    }

    /// <summary>
    /// The version is not in the list and the update is forced, yet nothing opens: an empty list is
    /// an exception to the unlisted-version rule.
    /// </summary>
    [Fact]
    public void An_empty_list_knows_no_newer_version()
    {
        Application.Version = "0.0.1";
        StartRun("[]", forced: true);

        Assert.False(popup.ActiveSelf);
    }

    /// <summary>
    /// The popup is assigned and the API object exists, but CreateRemote is never called, so 30
    /// frames pass without a completed read for the checker to act on.
    /// </summary>
    [Fact]
    public void Without_remote_configuration_the_check_never_runs()
    {
        Application.Version = "1.0.2";
        new GameObject("API").AddComponent<API>();
        new GameObject("NewVersionChecker").AddComponent<NewVersionChecker>().newVersionUpdatePopup = popup;
        Host.Step(30);

        Assert.False(popup.ActiveSelf);
    }

    private void StartRun(string versions, bool forced)
    {
        // Must be set before CreateRemote. The versions text goes in unquoted, so it has to be a
        // JSON array such as ["1.0.3"]. The flag is written out by hand because a C# bool would be
        // formatted as True, which is not valid JSON.
        service.Values["StoreConfig"] =
            $"{{\"GooglePlayLinkGame\":\"{StoreLink}\",\"ForceUpdate\":{(forced ? "true" : "false")},\"ListVersion\":{versions}}}";
        new GameObject("API").AddComponent<API>();
        CreateRemote();
        new GameObject("NewVersionChecker").AddComponent<NewVersionChecker>().newVersionUpdatePopup = popup;
        // Bounded by real time, so a read that never completes fails with a clear message instead
        // of looping on.
        var watch = Stopwatch.StartNew();
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "remote configuration was never read");
            Host.Step();
            Thread.Sleep(1);
        }
        // Extra frames after the data is complete, in which the checker can notice it and open the
        // popup.
        Host.Step(3);
    }
}
