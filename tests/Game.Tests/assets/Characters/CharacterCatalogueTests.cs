/*
 * Checks the roster that CharacterCatalogue builds: names, sound identifiers, skins, animations
 * and icons of the twenty characters, and the skeleton of the empty slot. The class fixture builds
 * the roster once and the tests only read it; the determinism test builds a second one to compare.
 * Animation checks go through Poses, which plays an animation on one skeleton and hands it out at
 * evenly spaced times.
 */
using Assets.Audio.Music;
using Engine.Animation;
using Engine.Graphics;
using Quorel;
using Quorel.Audio;
using Scenes.Content;

namespace Game.Tests.Assets.Characters;

public sealed class CharacterCatalogueTests(RosterFixture fixture) : IClassFixture<RosterFixture>
{
    private static readonly string[] SharedAnimations = ["idle", "animation", "animation2"];

    private CharacterResourceData Roster => fixture.Roster;

    /// <summary>
    /// The query is lazy: each loop over it sorts the roster and asks for the skeleton data again.
    /// </summary>
    private IEnumerable<(int Key, CharacterResourceInfo Info, SkeletonData Data)> Characters =>
        Roster.ListCharacterResourceInfo.OrderBy(p => p.Key).Select(p => (p.Key, p.Value, p.Value.DataAssetFollowBeat!.GetSkeletonData()));

    [Fact]
    public void Roster_holds_the_twenty_characters_in_order_with_their_loop_sets()
    {
        Assert.Equal(Enumerable.Range(0, 20), Roster.ListCharacterResourceInfo.Keys.Order());
        foreach (var (key, info, data) in Characters)
        {
            Assert.Equal(CharacterRoster.All[key].Name, info.Name);
            Assert.Equal(info.Name, data.Name);
            // Identifiers follow the key: normal loops take 8 to 27 and horror loops 36 to 55. A
            // cast to an enum accepts undefined numbers, so the comparison with the names below is
            // what catches a shift in the enum.
            Assert.Equal((eSoundName)(8 + key), info.audioBeatName);
            Assert.Equal((eSoundName)(36 + key), info.audioBeatHorrorName);
            Assert.Equal(info.Name + "BeatNormal", info.audioBeatName.ToString());
            Assert.Equal(info.Name + "BeatHorror", info.audioBeatHorrorName.ToString());
            Assert.NotNull(info.IconSelectBeat);
            Assert.NotNull(info.IconSelectBeatHorror);
            Assert.InRange(data.Height, 240f, 330f);
            Assert.True(data.Width > 0f);
        }
    }

    [Fact]
    public void Empty_slot_skeleton_has_the_default_skin_and_idles()
    {
        var data = Roster.DefaultDataAsset!.GetSkeletonData();
        Assert.NotNull(data.FindSkin("default"));
        Assert.NotNull(data.FindAnimation("idle"));
        Assert.True(data.Width > 0f && data.Height > 0f);
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("default");
        skeleton.SetToSetupPose();
        // Unlike a character's slots, which may be bare, each slot drawn here must hold an
        // attachment.
        Assert.All(skeleton.DrawOrder, slot => Assert.NotNull(slot.Attachment));
    }

    [Fact]
    public void Both_skins_hold_the_same_attachments_and_every_animation_finds_them()
    {
        foreach (var (_, info, data) in Characters)
        {
            var normal = data.FindSkin("S0");
            var horror = data.FindSkin("S1");
            Assert.NotNull(normal);
            Assert.NotNull(horror);
            Assert.Equal(normal.AttachmentCount, horror.AttachmentCount);
            foreach (var slot in data.Slots)
            {
                // Equal counts could still hide different names, so each candidate must be present
                // in both skins or absent from both. Otherwise an animation could name a picture
                // that only one skin has.
                foreach (var name in CandidateNames(slot))
                    Assert.True((normal.GetAttachment(slot.Index, name) is null) == (horror.GetAttachment(slot.Index, name) is null), $"{info.Name} {slot.Name} {name}");
            }
            foreach (var skin in new[] { "S0", "S1" })
            {
                foreach (var animation in SharedAnimations)
                {
                    var found = data.FindAnimation(animation);
                    Assert.NotNull(found);
                    // A null name means the slot is meant to be empty; a name without an
                    // attachment means the animation asked for something the skin lacks.
                    foreach (var skeleton in Poses(data, skin, found, samples: 24))
                        Assert.All(skeleton.DrawOrder, slot => Assert.True(slot.AttachmentName is null || slot.Attachment is not null, $"{info.Name} {skin} {animation} {slot.Data.Name}"));
                }
            }
        }
    }

    [Fact]
    public void Singing_fits_its_loop_and_moves_the_mouth_while_idle_lengths_differ()
    {
        var idle = new HashSet<float>();
        foreach (var (_, info, data) in Characters)
        {
            idle.Add(data.FindAnimation("idle")!.Duration);
            Assert.InRange(data.FindAnimation("idle")!.Duration, 2f, 3f);
            // Together with the next check this pins the length to k beats of 0.6 s where k
            // divides 16: 0.6, 1.2, 2.4, 4.8 or 9.6 s. Any other length would drift against the
            // loop or cut it mid-cycle.
            AssertDivides(9.6f, data.FindAnimation("animation")!.Duration);
            // A whole number of the normal loop's beats (sixteen in its 9.6 s).
            AssertDivides(data.FindAnimation("animation")!.Duration, 9.6f / 16f);
            AssertDivides(6.857f, data.FindAnimation("animation2")!.Duration);
            foreach (var (skin, name) in new[] { ("S0", "animation"), ("S1", "animation2") })
            {
                // The mouth's name is read as each pose is yielded. Collecting the skeletons first
                // would give 64 references to one object in its last pose.
                var mouths = Poses(data, skin, data.FindAnimation(name)!, samples: 64).Select(s => s.FindSlot("mouth")!.AttachmentName).Distinct();
                Assert.True(mouths.Count() >= 2, $"{info.Name} does not open its mouth in {name}");
            }
        }
        // Durations are compared as exact floats, and at least ten of the twenty must differ.
        Assert.True(idle.Count >= 10, "idle characters would move in unison");
    }

    [Fact]
    public void Icons_are_painted_and_the_horror_ones_are_darker()
    {
        foreach (var (_, info, _) in Characters)
        {
            var normal = Measure(info.IconSelectBeat!);
            var horror = Measure(info.IconSelectBeatHorror!);
            Assert.InRange(normal.Covered, 0.2, 0.95);
            Assert.InRange(horror.Covered, 0.2, 0.95);
            // The horror icon must be over a fifth darker: against a normal luminance of 0.5 it
            // has to stay below 0.4.
            Assert.True(horror.Luminance < normal.Luminance * 0.8, $"{info.Name}: {horror.Luminance} vs {normal.Luminance}");
        }
    }

    [Fact]
    public void Build_is_deterministic()
    {
        var again = CharacterCatalogue.Build();
        foreach (var (key, info, _) in Characters)
        {
            var other = again.ListCharacterResourceInfo[key];
            Assert.Equal(info.IconSelectBeat!.Texture.Pixels, other.IconSelectBeat!.Texture.Pixels);
            Assert.Equal(info.IconSelectBeatHorror!.Texture.Pixels, other.IconSelectBeatHorror!.Texture.Pixels);
        }
    }

    /// <summary>
    /// Besides a slot's own name, the face pictures that animations swap in are tried on each slot;
    /// a name that fits neither skin counts as a match.
    /// </summary>
    private static IEnumerable<string> CandidateNames(SlotData slot) =>
        [slot.Name, "eyes_open", "eyes_closed", "mouth_closed", "mouth_open", "mouth_wide"];

    /// <summary>
    /// Yields the same skeleton each time, changed in place, so callers must inspect a pose before
    /// moving to the next.
    /// </summary>
    private static IEnumerable<Skeleton> Poses(SkeletonData data, string skin, Animation animation, int samples)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        var state = new AnimationState(data);
        state.SetAnimation(0, animation, loop: true);
        var step = animation.Duration / samples;
        for (var i = 0; i < samples; i++)
        {
            // The first update is zero so that sampling starts at time 0. With 24 samples of a 2.4
            // s animation the step is 0.1 s and the last pose is at 2.3 s, before the loop wraps.
            state.Update(i == 0 ? 0f : step);
            state.Apply(skeleton);
            yield return skeleton;
        }
    }

    /// <summary>
    /// Passes when the duration fits the period a whole number of times, within 0.001: 9.6 / 2.4 =
    /// 4. The lower bound of 1 is needed because a very long duration gives a ratio near 0, which
    /// is also close to a whole number.
    /// </summary>
    private static void AssertDivides(float period, float duration)
    {
        var ratio = period / duration;
        Assert.True(MathF.Abs(ratio - MathF.Round(ratio)) < 1e-3f && ratio >= 1f, $"{duration} s does not divide {period} s");
    }

    /// <summary>Share of pixels painted, and the mean luminance of what is painted.</summary>
    private static (double Covered, double Luminance) Measure(Sprite icon)
    {
        var pixels = icon.Texture.Pixels;
        double covered = 0, light = 0;
        // Pixels take four bytes with alpha last. Each counts by its alpha, so a half clear pixel
        // adds half to both the cover and the light.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3] / 255.0;
            covered += a;
            light += a * (0.3 * pixels[i] + 0.59 * pixels[i + 1] + 0.11 * pixels[i + 2]) / 255.0;
        }
        // The small floor keeps a fully clear icon from dividing zero by zero; its luminance comes
        // out as 0.
        return (covered / (pixels.Length / 4), light / Math.Max(covered, 1e-9));
    }
}
