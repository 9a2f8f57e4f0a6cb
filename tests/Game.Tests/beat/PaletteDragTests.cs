/*
 * Drives the character palette with real pointer input: lock states, dragging icons onto slots,
 * refused drops, and unlocking by a rewarded ad. BuildPalette prepares the remote entries and the
 * saved unlock, then Drag, Tap or hand-made pointer steps act on screen points taken from the
 * current layout. Where an ad is involved, WithAds comes before BuildPalette, and the test itself
 * opens, rewards and closes the ad served by the fake network. Results are read from the icons,
 * the slots, the stage's ad pacing and the saved data.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using JinglooBeat;
using Quorel;
using Quorel.FirebaseService;
using Scenes.Beat;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat;

public sealed class PaletteDragTests : BeatTestBase
{
    /// <summary>Character 0 is unlocked in the normal theme, 1 needs a rewarded ad, 2 and 3 are named by no remote entry.</summary>
    private void BuildPalette(GameModeName mode = GameModeName.beat_normal)
    {
        Remote.itemBeatCharacterConfig = new() { listItemBeatCharacter = [new ItemBeatCharacter { Id = 1, RewardAdCount = 3 }] };
        Remote.itemBeatHorrorCharacterConfig = new() { listItemBeatCharacter = [new ItemBeatCharacter { Id = 1, RewardAdCount = 3 }] };
        // The unlock is stored before the first frame, so it is there when the icons start. It
        // covers the normal theme only, even when the palette is built for horror.
        Build(mode: mode, beforeStart: () => Data.UnlockCharacterBeat(0, GameModeName.beat_normal));
        Host.Step();
    }

    /// <summary>
    /// Measured from the picture, which moves during a drag, so a test that needs the resting place
    /// must take it before pressing.
    /// </summary>
    private Vector2 IconPoint(int key) => Centre(Icon(key).iconImg!);

    private Vector2 SlotPoint(int slot) => Centre(Slots[slot]);

    /// <summary>
    /// The reverse of what a drag does to the picture: it is moved under the screen and its masking
    /// is turned off, and both must be undone when it is let go.
    /// </summary>
    private static void AssertHome(SelectBeatItemUIController icon)
    {
        var picture = icon.iconImg!;
        Assert.Same(icon.Transform, picture.Transform.Parent);
        Assert.Equal(Vector2.Zero, picture.RectTransform.AnchoredPosition);
        Assert.True(picture.Maskable);
        Assert.False(icon.IsDraging);
    }

    /// <summary>
    /// Character 2 is the telling row: it shows its lock and no ad badge, yet a drop places it.
    /// Needing an ad is what blocks a placement, not the lock.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(1, false, true, false)]
    [InlineData(2, false, false, true)]
    public void Icons_show_their_lock_state_and_a_drop_places_every_character_but_one_needing_an_ad(int key, bool unlocked, bool rewardAd, bool placed)
    {
        BuildPalette();
        var icon = Icon(key);
        Assert.Equal((unlocked, rewardAd), (icon.ItemUnlocked, icon.ItemRewardAd));
        Assert.Equal(rewardAd, icon.iconAdObj!.ActiveSelf);
        Assert.Equal(!unlocked, icon.lockObj!.ActiveSelf);

        Drag(IconPoint(key), SlotPoint(1));

        Assert.Equal(placed, Slots[1].HaveBeat);
        Assert.Equal(placed, icon.IsSelected);
        AssertHome(icon);
    }

    /// <summary>
    /// The pointer is stepped by hand because Drag ends with a release, and the lifted state exists
    /// only before that.
    /// </summary>
    [Fact]
    public void While_dragged_the_picture_is_lifted_above_the_palette_unclipped_and_follows_the_pointer()
    {
        BuildPalette();
        var icon = Icon(0);
        var from = IconPoint(0);
        Host.Input.MovePointer(from);
        Host.Input.PressPointer(from);
        Host.Step();
        Host.Input.MovePointer(from + new Vector2(40f, -30f));
        Host.Step();
        Host.Input.MovePointer(from + new Vector2(140f, -230f));
        Host.Step();

        Assert.True(icon.IsDraging);
        Assert.Same(Screen.Transform, icon.iconImg!.Transform.Parent);
        Assert.False(icon.iconImg.Maskable);
        var centre = Centre(icon.iconImg);
        // The offset is counted from the press point, so the movement of the first step must not
        // be lost: the centre ends 140 right of where it began, not 100.
        Assert.Equal(from.X + 140f, centre.X, 1);
        Assert.Equal(from.Y - 230f, centre.Y, 1);
        Host.Input.ReleasePointer(from + new Vector2(140f, -230f));
        Host.Step();
        AssertHome(icon);
    }

    public static TheoryData<string> EmptyDrops => ["occupied slot", "palette icon", "empty space"];

    /// <summary>
    /// Characters 2 and 3 need no ad, so only the target can be the reason for the refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(EmptyDrops))]
    public void A_drop_anywhere_but_an_empty_slot_changes_nothing_and_lets_go_every_sound_it_prepared(string target)
    {
        BuildPalette();
        Place(0, 0);
        var audio = Quorel.Audio.AudioManager.Instance!;
        var prepared = new List<Quorel.Audio.eSoundName>();
        // Hooked up after character 0 is placed, so its own sounds stay out of the tally. Each
        // wanted sound is added and each unwanted one removed, so an empty list at the end means
        // that every preparation was matched by a release.
        audio.SoundWanted = prepared.Add;
        audio.SoundUnwanted = sound => Assert.True(prepared.Remove(sound), $"{sound} was let go but never prepared");
        var to = target switch
        {
            "occupied slot" => SlotPoint(0),
            "palette icon" => IconPoint(3),
            // Above the stage, between two slots.
            _ => new Vector2(Centre(Slots[3]).X + GameBeatScreen.SlotSpacing / 2f, 120f),
        };

        Drag(IconPoint(2), to);
        // For the palette target this drops icon 3 back on its own place.
        Drag(IconPoint(3), to);

        Assert.Empty(prepared);
        Assert.Same(Icon(0), Slots[0].currentSelectBeatItemUI);
        Assert.All(Slots.Skip(1), s => Assert.False(s.HaveBeat));
        Assert.False(Icon(2).IsSelected);
        Assert.False(Icon(3).IsSelected);
        Assert.Equal(1, Stage.currentCharacterBeatCount);
        AssertHome(Icon(2));
    }

    [Fact]
    public void Dragging_a_placed_icon_does_nothing()
    {
        BuildPalette();
        Place(0, 0);
        var home = IconPoint(0);

        Host.Input.MovePointer(home);
        Host.Input.PressPointer(home);
        Host.Step();
        Host.Input.MovePointer(SlotPoint(2));
        Host.Step(2);
        Assert.False(Icon(0).IsDraging);
        // Checked before the release, since a dragged picture would be back home after it and the
        // test would prove nothing.
        Assert.Equal(home, IconPoint(0));
        Host.Input.ReleasePointer(SlotPoint(2));
        Host.Step();

        Assert.False(Slots[2].HaveBeat);
        Assert.Same(Icon(0), Slots[0].currentSelectBeatItemUI);
    }

    /// <summary>
    /// Covers the whole path: the drop asks for the ad, the countdown stands still, and the reward
    /// unlocks the character and completes the remembered drop on slot 2.
    /// </summary>
    [Fact]
    public void A_rewarded_unlock_by_drop_pauses_the_pacing_then_unlocks_for_this_theme_only_and_places_the_character()
    {
        Remote.showAdConfig.TimeAutoShowInterGameBeat = 20f;
        WithAds();
        BuildPalette();
        Host.StepSeconds(5f);

        Drag(IconPoint(1), SlotPoint(2));
        Assert.True(Stage.IsWatingShowAd);
        Assert.False(Slots[2].HaveBeat);
        var left = Stage.currentTimeAutoShowInter;
        Host.StepSeconds(3f);
        // Three seconds pass without the countdown moving while the ad is awaited.
        Assert.Equal(left, Stage.currentTimeAutoShowInter);
        var ad = Network!.LastServed("rewarded");
        ad.Open();
        ad.Earn();
        ad.Close();
        Host.Step();

        Assert.False(Stage.IsWatingShowAd);
        Assert.Same(Icon(1), Slots[2].currentSelectBeatItemUI);
        Assert.True(Icon(1).ItemUnlocked);
        Assert.False(Icon(1).ItemRewardAd);
        Assert.False(Icon(1).lockObj!.ActiveSelf);
        Assert.False(Icon(1).iconAdObj!.ActiveSelf);
        // About 15 s were left when the ad was asked for, so a value near 20 shows that the
        // countdown restarted.
        Assert.InRange(Stage.currentTimeAutoShowInter, 19.9f, 20f);
        Assert.Contains(Recorder.Events, e => e.Name == "unlock_beat" && e.Parameters.Contains(("id", 1)));
        // Asks the reloaded data and not the live object, so the unlock must have been saved, and
        // under the normal theme alone.
        var reloaded = ReloadSavedData(Data);
        Assert.True(reloaded.CheckCharacterBeatUnlock(1, GameModeName.beat_normal));
        Assert.False(reloaded.CheckCharacterBeatUnlock(1, GameModeName.beat_horror));
    }

    /// <summary>
    /// Two ways to fail: the ad is opened and closed without a reward, or the network has none to
    /// serve. Both must end the wait and leave the icon still asking for an ad.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_unlock_forgets_the_drop_and_keeps_the_character_locked(bool earnedNothingButClosed)
    {
        WithAds(fill: earnedNothingButClosed);
        BuildPalette(GameModeName.beat_horror);

        Drag(IconPoint(1), SlotPoint(0));
        if (earnedNothingButClosed)
        {
            var ad = Network!.LastServed("rewarded");
            ad.Open();
            ad.Close();
        }
        Host.Step(2);

        Assert.False(Stage.IsWatingShowAd);
        Assert.False(Slots[0].HaveBeat);
        Assert.False(Icon(1).ItemUnlocked);
        Assert.True(Icon(1).ItemRewardAd);
        Assert.False(Data.CheckCharacterBeatUnlock(1, GameModeName.beat_horror));
    }

    [Fact]
    public void A_tap_on_an_icon_needing_an_ad_unlocks_it_without_placing_it_and_a_tap_on_an_unlocked_one_does_nothing()
    {
        WithAds();
        BuildPalette(GameModeName.beat_horror);
        Tap(Icon(0).bgImg!);
        // A rewarded ad may already be served because it loads ahead of need, so only ads actually
        // shown count.
        Assert.DoesNotContain(Network!.Served, a => a.Format == "rewarded" && a.Shows > 0);

        Tap(Icon(1).bgImg!);
        var ad = Network.LastServed("rewarded");
        ad.Open();
        ad.Earn();
        ad.Close();
        Host.Step();

        Assert.True(Icon(1).ItemUnlocked);
        // A tap names no slot, so the unlock has nowhere to put the character.
        Assert.All(Slots, s => Assert.False(s.HaveBeat));
        Assert.True(Data.CheckCharacterBeatUnlock(1, GameModeName.beat_horror));
        Assert.False(Data.CheckCharacterBeatUnlock(1, GameModeName.beat_normal));
        Assert.Contains(Recorder.Events, e => e.Name == "game_screen" && e.Parameters.Contains(("button", "BtnSelectBeatAd")));
    }
}
