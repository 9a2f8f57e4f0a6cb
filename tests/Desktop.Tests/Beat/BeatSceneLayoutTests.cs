/*
 * Runs the beat scene on a stepped host and inspects the live objects its menu holds. Both tests
 * enter through OpenHome and OpenStage: one checks the wiring with AssertWired and the drop rules
 * with AssertDrops, the other drags a single icon repeatedly and compares its size. Drag turns a
 * gesture into pointer input spread over frames, and Centre supplies its screen positions from the
 * layout as it stands at that moment. AssertDrops leaves characters in slots, so AssertWired has
 * to run before it on the same stage.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using JinglooBeat;
using Quorel;
using Scenes.Beat;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Beat;

/// <summary>
/// The beat scene as the program builds it, reached on the headless host through the start-up and home scenes:
/// every part of the screen wired in both themes, and mouse drags through the real layout. One run of the program
/// per test: its managers live for the whole run, as on a device.
/// </summary>
public sealed class BeatSceneLayoutTests : GameRunTestBase
{
    [Fact]
    public void Both_themes_open_from_home_fully_wired_and_icons_dragged_with_the_pointer_land_only_on_slots()
    {
        OpenHome();
        var normal = OpenStage(GameModeName.beat_normal);
        AssertWired(normal, GameModeName.beat_normal);
        AssertDrops(normal);

        // The drops have left characters on the normal stage, so the horror theme is checked on a
        // stage opened anew from home. The scene name is polled while the host steps, as the load
        // may not be complete when LoadScene returns.
        SceneManager.LoadScene(SceneNames.nameSceneHome);
        Assert.True(Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.nameSceneHome, 600), "home never came back");
        AssertWired(OpenStage(GameModeName.beat_horror), GameModeName.beat_horror);
    }

    /// <summary>
    /// Expects a stage nobody has played on yet: slot controls, how-to-play page and ad loading
    /// notice must all be hidden. Any mode other than beat_normal is held to the horror icons and
    /// objects.
    /// </summary>
    private static void AssertWired(GameBeatMenu menu, GameModeName mode)
    {
        var normal = mode == GameModeName.beat_normal;
        var roster = GameConfig.Instance!.CharacterResourceData;
        Assert.True(EngineObject.FindObjectOfType<JinglooBeatGameManager>()!.playOnStart);
        // The slot keys must run from 0 to SlotCount - 1 without a gap; sorting them makes the
        // dictionary's own order irrelevant.
        Assert.Equal(Enumerable.Range(0, GameBeatScreen.SlotCount), menu.listCharacterBeatUIControl.Keys.Order());
        foreach (var slot in menu.listCharacterBeatUIControl.Values)
        {
            Assert.All(new object?[] { slot.audioObjectController, slot.spineUIAnimationController, slot.spineUIAnimationControllerFake,
                slot.characterSpineRect, slot.mainEventTrigger, slot.controlObj, slot.soundBtn, slot.soundIconImg, slot.soundOnSprite,
                slot.soundOffSprite, slot.headphoneBtn, slot.headphoneIconImg, slot.headphoneOnSprite, slot.headphoneOffSprite, slot.xBtn,
                slot.xIconImg }, Assert.NotNull);
            Assert.Equal(CharacterBeatUIController.ShownCharacterY, slot.characterSpineRect!.AnchoredPosition.Y);
            Assert.Same(AudioMixer.Default.SoundFX, slot.audioObjectController!.audioSource!.OutputGroup);
            // An empty slot's figure must hold the very same default asset object as the roster,
            // not merely an equal one.
            Assert.Same(roster.DefaultDataAsset, slot.spineUIAnimationController!.spineSkeleton!.skeletonDataAsset);
            Assert.False(slot.controlObj!.ActiveSelf);
        }
        Assert.Equal(roster.ListCharacterResourceInfo.Count, menu.listSelectBeatItemControl.Count);
        foreach (var (key, icon) in menu.listSelectBeatItemControl)
        {
            var info = roster.GetCharacterResourceInfo(key)!;
            Assert.Same(normal ? info.IconSelectBeat : info.IconSelectBeatHorror, icon.iconImg!.Sprite);
            Assert.Same(icon.Transform.Parent, menu.posSpawnSelectBeatItem);
            // Lock and ad badge are compared with the icon's own state rather than with fixed
            // values, so the check holds whichever characters are unlocked.
            Assert.Equal(!icon.ItemUnlocked, icon.lockObj!.ActiveSelf);
            Assert.Equal(icon.ItemRewardAd, icon.iconAdObj!.ActiveSelf);
        }
        // Counting from 0 also requires the roster's keys to have no gaps: with three entries,
        // keys 0, 1 and 2 must all resolve.
        for (var key = 0; key < roster.ListCharacterResourceInfo.Count; key++)
        {
            var info = roster.GetCharacterResourceInfo(key)!;
            Assert.Same(normal ? info.IconSelectBeat : info.IconSelectBeatHorror, menu.listIconBeatHowToPlay[key].Sprite);
        }
        Assert.All(menu.normalObj, o => Assert.Equal(normal, o.ActiveSelf));
        Assert.All(menu.horrorObj, o => Assert.Equal(!normal, o.ActiveSelf));
        Assert.All(new object?[] { menu.replayBeatBtn, menu.backHomeBtn, menu.settingBtn, menu.howToPlaybtn, menu.closeHowToPlaybtn,
            menu.enduraceReplayImg, menu.gridLayoutGroup, menu.howToPlayObj, menu.showAdLoadingObj, menu.showAdLoadingTxt }, Assert.NotNull);
        Assert.False(menu.howToPlayObj!.ActiveSelf);
        Assert.False(menu.showAdLoadingObj!.ActiveSelf);
        Assert.Equal(2, EngineObject.FindObjectsOfType<AudioVisualizer>().Count);
    }

    [Fact]
    public void A_palette_icon_that_comes_back_any_number_of_times_keeps_the_size_of_a_fresh_one()
    {
        OpenHome();
        var menu = OpenStage(GameModeName.beat_normal);
        var icon = menu.listSelectBeatItemControl[0];
        // Icon 6 is never dragged in this test, so its size, measured once before the first trip,
        // can serve as the reference.
        var fresh = RectTransform.Of(menu.listSelectBeatItemControl[6].iconImg!.GameObject).GetScreenRect();
        var slot = menu.listCharacterBeatUIControl[3];
        // Trips 0, 2 and 4 release at mid-width, 45% of the screen height; trips 1 and 3 fill slot
        // 3 and send the character back with its x button. The same icon is used throughout, so a
        // small scale error left by each trip would add up and show.
        for (var trip = 0; trip < 5; trip++)
        {
            if (trip % 2 == 0)
                Drag(icon, new Vector2(Screen.Width / 2f, Screen.Height * 0.45f), held: true);
            else
            {
                Drag(icon, Centre(slot), held: true);
                Assert.Same(icon, slot.currentSelectBeatItemUI);
                slot.xBtn!.OnClick.Invoke();
                Assert.True(Host.StepUntil(() => !icon.IsSelected, 120), "the character never came back");
            }
            Host.Step(10);
            var rect = RectTransform.Of(icon.iconImg!.GameObject).GetScreenRect();
            Assert.Equal(fresh.Width, rect.Width, 2);
            Assert.Equal(fresh.Height, rect.Height, 2);
        }
    }

    /// <summary>Drops on an empty slot and on the figure standing in one place the character; drops on an icon or empty space do not.</summary>
    private void AssertDrops(GameBeatMenu menu)
    {
        var slots = menu.listCharacterBeatUIControl;

        // The targets differ on purpose: a slot's centre, the figure standing in a slot, another
        // icon, and the midpoint between slots 0 and 1.
        Drag(menu.listSelectBeatItemControl[0], Centre(slots[2]));
        Drag(menu.listSelectBeatItemControl[1], Centre(slots[4].spineUIAnimationController!));
        Drag(menu.listSelectBeatItemControl[2], Centre(menu.listSelectBeatItemControl[5]));
        Drag(menu.listSelectBeatItemControl[3], (Centre(slots[0]) + Centre(slots[1])) / 2f);

        Assert.Same(menu.listSelectBeatItemControl[0], slots[2].currentSelectBeatItemUI);
        Assert.Same(menu.listSelectBeatItemControl[1], slots[4].currentSelectBeatItemUI);
        // The first two drops account for both filled slots, so the other two placed nothing.
        Assert.Equal(2, slots.Values.Count(s => s.HaveBeat));
        // Each picture must be back under its own icon, whether its drop was accepted or not.
        Assert.All(menu.listSelectBeatItemControl.Values, icon => Assert.Same(icon.Transform, icon.iconImg!.Transform.Parent));
        Host.Step(30);
        Assert.True(slots[2].controlObj!.ActiveSelf);
    }

    /// <summary>
    /// Press on the icon's picture, move to the target in steps, release there; <paramref name="held"/> holds the press
    /// until the icon has shrunk under it, as a hand does before it moves.
    /// </summary>
    private void Drag(SelectBeatItemUIController icon, Vector2 target, bool held = false)
    {
        var from = Centre(icon.iconImg!);
        Host.Input.MovePointer(from);
        Host.Input.PressPointer(from);
        // The press gets a frame of its own before the pointer moves, so the two are not seen
        // together.
        Host.Step();
        if (held)
            Assert.True(Host.StepUntil(() => icon.Transform.LocalScale.X < 0.95f, 60), "the icon never shrank under the press");
        // Eight equal moves with a frame after each: the fraction goes 0.125, 0.25 and so on up to
        // 1, which puts the pointer exactly on the target before the release.
        for (var step = 1; step <= 8; step++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, target, step / 8f));
            Host.Step();
        }
        Host.Input.ReleasePointer(target);
        Host.Step(2);
    }

    /// <summary>
    /// Gives screen coordinates, as the pointer input takes them. The result is a snapshot, so take
    /// it again once the component has moved.
    /// </summary>
    private static Vector2 Centre(Component component) => RectTransform.Of(component.GameObject).GetScreenRect().Center;
}
