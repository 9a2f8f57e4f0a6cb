/*
 * Tests the default records that the component loads from a JSON resource, both the shipped
 * document and damaged replacements. The records are ready as soon as CreateRemote returns, so no
 * test here steps a frame. A replacement document has to be registered before that call. Problems
 * are expected as log entries, with the affected records starting empty.
 */
using Engine.Core;
using Engine.Json;
using Engine.Storage;
using Quorel.FirebaseService;

namespace Game.Tests.RemoteConfig;

public sealed class RemoteConfigDefaultsTests : RemoteConfigTestBase
{
    public RemoteConfigDefaultsTests() => UseReadyBackend(new FakeRemoteConfigService());

    [Fact]
    public void ShippedDefaults_LoadCompletely_AndHoldWhatTheReadersNeed()
    {
        using var log = new LogCapture();

        var remote = CreateRemote();

        // A missing or bad default record shows up only in the log, so this check covers the
        // records that are not inspected below.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        var beat = remote.beatNormalModeConfigDF;
        Assert.Equal(0, beat.IndexCharacterAudio);
        Assert.Equal([9.6f, 8.0f, 12.0f], beat.TimeResetBeatFollowIndexAudio);
        Assert.InRange(remote.apiInforDF.ShowInterSplash, 0, 2);
        Assert.Equal(30f, remote.apiInforDF.InterstitialInterval);
        Assert.True(remote.rateConfigDF.CanShow);
        Assert.Equal(2, remote.rateConfigDF.CountShowGuessVoiceMode);
        Assert.Equal(["1.0.0"], remote.storeConfigDF.ListVersion);
        Assert.StartsWith("https://", remote.storeConfigDF.GooglePlayLinkGame, StringComparison.Ordinal);
        Assert.InRange(remote.showAdConfigDF.TimeAutoShowInterGameBeat, 60f, 120f);
        Assert.False(remote.nativeAdFullConfigDF.CanShow);
        Assert.False(remote.nativeBannerConfigDF.CanShow);
        var more = remote.moreGameInPubScaleDF;
        // The three lists must be as long as ListImageLink, whatever that length is.
        Assert.All([more.ListSizeImage, more.ListGameLink, more.ListIdGame], list => Assert.Equal(more.ListImageLink.Length, list.Length));
        foreach (var characters in new[] { remote.itemBeatCharacterConfigDF.listItemBeatCharacter, remote.itemBeatHorrorCharacterConfigDF.listItemBeatCharacter })
        {
            // Ids must run from 0 to 19 in list order; the 20 is a count, not the last id.
            Assert.Equal(Enumerable.Range(0, 20), characters.Select(c => c.Id));
            // Both bounds are included: of the 20 characters, 8 to 12 must have a RewardAdCount of
            // zero or less.
            Assert.InRange(characters.Count(c => c.RewardAdCount <= 0), 8, 12);
        }
    }

    [Theory]
    [InlineData(null, "are missing")]
    [InlineData("{\"ApiInfor\":", "are not JSON")]
    [InlineData("[1, 2]", "are not a JSON object")]
    public void MissingOrBrokenDefaults_AreLogged_AndTheRecordsStartEmpty(string? document, string complaint)
    {
        // An empty folder hides the shipped document. The null row registers nothing and so tests
        // a missing resource; the other rows register broken text.
        var emptyFolder = Directory.CreateTempSubdirectory("no-resources-").FullName;
        Resources.Folder = emptyFolder;
        if (document is not null)
            Resources.Register(FirebaseRemote.DefaultsResource, document);
        using var log = new LogCapture();

        var remote = CreateRemote();
        // Possible this early because the defaults were read during CreateRemote. The call is not
        // recursive, so it would throw if the folder had gained a file.
        Directory.Delete(emptyFolder);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(complaint, StringComparison.Ordinal));
        Assert.Equal(JsonUtility.ToJson(new ApiInfor()), JsonUtility.ToJson(remote.GetApiInfor()));
        // The list of an empty record must be empty and not null, since this assertion fails on
        // null.
        Assert.Empty(remote.GetBeatNormalModeConfig().TimeResetBeatFollowIndexAudio);
    }

    [Fact]
    public void BadDefaultRecord_CostsOnlyItsOwnKey()
    {
        // "yes" is not a boolean, so RateConfig starts empty and CanShow is false, whereas the
        // shipped default is true. ShowAdConfig in the same document still gives 4.
        Resources.Register(FirebaseRemote.DefaultsResource, "{\"RateConfig\":{\"CanShow\":\"yes\"},\"ShowAdConfig\":{\"CountInterPlayAgain\":4}}");
        using var log = new LogCapture();

        var remote = CreateRemote();

        Assert.False(remote.GetRateConfig().CanShow);
        Assert.Equal(4, remote.GetShowAdConfig().CountInterPlayAgain);
        Assert.Contains(log.Texts, t => t.StartsWith("Remote config defaults \"RemoteConfigDefaults\" hold a bad RateConfig", StringComparison.Ordinal));
        Assert.Contains("Remote config defaults \"RemoteConfigDefaults\" have no ApiInfor; it starts empty", log.Texts);
    }
}
