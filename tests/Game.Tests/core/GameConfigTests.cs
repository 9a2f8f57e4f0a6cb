/*
 * Checks how GameConfig joins the remote character lists with the saved unlocks: which characters
 * unlock for free and which still ask for ads. Remote values come from GameConfigTestBackend
 * through FirebaseRemote, or are set on that component directly, and the results are read from
 * GameData. Remote state is static, so it is reset before and after each test.
 */
using Engine.Core;
using Engine.Storage;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Core;

public sealed class GameConfigTests : GameDataTestBase
{
    private readonly GameConfigTestBackend backend = new();

    public GameConfigTests()
    {
        FreshRemoteState();
        PlatformServices.RemoteConfig = backend;
        PlatformServices.Readiness = backend;
        // Empty shipped defaults, so only the values a test gives reach the records.
        Resources.Register(FirebaseRemote.DefaultsResource, "{" + string.Join(",", RemoteRecordCatalogue.Keys.Select(k => $"\"{k}\":{{}}")) + "}");
    }

    public override void Dispose()
    {
        FreshRemoteState();
        base.Dispose();
    }

    /// <summary>
    /// The two runs swap which half arrives last, as either may complete the pair and must then
    /// trigger the unlocking.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Free_roster_characters_of_each_theme_unlock_once_both_the_remote_lists_and_the_saved_data_are_known(bool remoteFirst)
    {
        // Pairs are id and ad count, against a roster of ids 0 to 2. Here 0 is free, 1 asks for
        // two ads and 9 is free but outside the roster, so just 0 unlocks. In the horror list -1
        // counts as free, so 2 unlocks and 0 does not.
        backend.Values["ItemBeatCharacterConfig"] = Characters((0, 0), (1, 2), (9, 0));
        backend.Values["ItemBeatHorrorCharacterConfig"] = Characters((2, -1), (0, 1));
        CreateConfig(rosterSize: 3);
        new GameObject("FirebaseRemote").AddComponent<FirebaseRemote>();
        GameData data;
        if (remoteFirst)
        {
            backend.BecomeReady();
            Host.Step(5);
            Assert.True(FirebaseRemote.IsFirebaseGetDataCompleted);
            data = CreateGameData();
        }
        else
        {
            data = CreateGameData();
            // Readiness is still pending, so these frames must unlock nothing.
            Host.Step(5);
            Assert.Empty(data.ListCharacterBeatUnlockedID);
            Assert.Empty(data.ListCharacterBeatHorrorUnlockedID);
            backend.BecomeReady();
        }

        Host.Step(5);

        Assert.True(FirebaseRemote.IsFirebaseGetDataCompleted);
        Assert.Equal([0], data.ListCharacterBeatUnlockedID);
        Assert.Equal([2], data.ListCharacterBeatHorrorUnlockedID);
    }

    [Fact]
    public void A_character_needs_ads_while_its_first_entry_asks_for_them_and_its_theme_has_not_unlocked_it()
    {
        var remote = new GameObject("FirebaseRemote").AddComponent<FirebaseRemote>();
        // Id 1 appears twice with different counts, and id 5 lies outside the roster of three.
        remote.itemBeatCharacterConfig = new() { listItemBeatCharacter = [Entry(1, 2), Entry(1, 0), Entry(2, 0), Entry(5, 0)] };
        remote.itemBeatHorrorCharacterConfig = new() { listItemBeatCharacter = [Entry(2, 3)] };
        var config = CreateConfig(rosterSize: 3);
        var data = CreateGameData();

        // The first entry for id 1 asks for two ads and decides; id 2 asks for none, and id 7 has
        // no entry at all.
        Assert.True(config.IsCharacterBeatRewardAd(1, GameModeName.beat_normal));
        Assert.False(config.IsCharacterBeatRewardAd(2, GameModeName.beat_normal));
        Assert.False(config.IsCharacterBeatRewardAd(7, GameModeName.beat_normal));

        // Unlocking looks at further entries too: the second one for id 1 is free, so 1 unlocks
        // along with 2, while 5 is skipped.
        config.CheckCharacterBeatUnlock(GameModeName.beat_normal);

        Assert.Equal([1, 2], data.ListCharacterBeatUnlockedID);
        Assert.False(config.IsCharacterBeatRewardAd(1, GameModeName.beat_normal));
        // guess_voice is judged by the horror list, where id 2 asks for three ads; its unlock in
        // the normal theme does not count.
        Assert.True(config.IsCharacterBeatRewardAd(2, GameModeName.guess_voice));
        data.UnlockCharacterBeat(2, GameModeName.beat_horror);
        Assert.False(config.IsCharacterBeatRewardAd(2, GameModeName.beat_horror));
    }

    private static GameConfig CreateConfig(int rosterSize)
    {
        var config = new GameObject("GameConfig").AddComponent<GameConfig>();
        for (var id = 0; id < rosterSize; id++)
            config.CharacterResourceData.ListCharacterResourceInfo.Add(id, new CharacterResourceInfo { Name = "character " + id });
        return config;
    }

    private static ItemBeatCharacter Entry(int id, int rewardAdCount) => new() { Id = id, RewardAdCount = rewardAdCount };

    /// <summary>
    /// Doubled braces are literal ones in an interpolated string, so (1, 2) becomes
    /// {"Id":1,"RewardAdCount":2}.
    /// </summary>
    private static string Characters(params (int Id, int RewardAdCount)[] entries) =>
        "{\"listItemBeatCharacter\":[" + string.Join(",", entries.Select(e => $"{{\"Id\":{e.Id},\"RewardAdCount\":{e.RewardAdCount}}}")) + "]}";

    private static void FreshRemoteState()
    {
        PlatformServices.Reset();
        FirebaseRemote.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
    }
}
