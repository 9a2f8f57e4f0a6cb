using System.Numerics;
using System.Runtime.CompilerServices;
using Assets.Audio;
using Assets.Audio.Music;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using JinglooBeat;
using Quorel;
using Quorel.Audio;
using Quorel.FirebaseService;
using Scenes.Content;
using Scenes.Quiz;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Setup;

/// <summary>
/// The themes' loop sets in the game reached through its real scenes: each is in the audio manager only while a scene
/// that plays it is loaded (the normal stage holding single variants, the others whole sets), the same samples every
/// time it comes back, and read from the clip cache when there is one, a damaged entry rendered again rather than trusted.
/// </summary>
public sealed class ThemeLoopResidencyTests : GameRunTestBase
{
    private readonly string cacheRoot = Directory.CreateTempSubdirectory("theme-loops-").FullName;

    public override void Dispose()
    {
        AudioLibraryInstaller.CacheFolder = null;
        base.Dispose();
        Directory.Delete(cacheRoot, recursive: true);
    }

    [Fact]
    public void A_theme_s_loops_are_resident_only_in_the_scenes_that_play_them_and_the_same_on_every_return()
    {
        QuizScenes.Register();
        var library = GameAudioLibrary.Generate();
        OpenHome();
        AssertResident(null);

        OpenStage(GameModeName.beat_normal);
        AssertResident(StageTheme.Normal);
        AssertSameSamples(library, AudioNames.NormalLoops);
        var normalClip = Weakly(() => Manager.SoundVariants[(eSoundName.TovikBeatNormal, 0)]);

        OpenStage(GameModeName.beat_horror);
        AssertResident(StageTheme.Horror);
        AssertSameSamples(library, AudioNames.HorrorLoops);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(normalClip.IsAlive, "a normal loop is still held on the horror stage");

        Open(SceneNames.nameSceneHome, GameModeName.none);
        AssertResident(null);

        Open(SceneNames.nameSceneGameGuessVoice, GameModeName.guess_voice);
        AssertSameSamples(library, AudioNames.NormalLoops);

        OpenStage(GameModeName.beat_normal);
        AssertResident(StageTheme.Normal);
        Assert.Null(Manager.GetAudioClip(eSoundName.TovikBeatHorror, 0));
    }

    [Theory]
    [InlineData(GameModeName.beat_normal, 2)]
    [InlineData(GameModeName.beat_horror, 0)]
    public void On_the_stage_only_the_loops_of_placed_characters_are_resident_and_one_dropped_before_its_loops_arrive_still_sings(GameModeName mode, int configVariant)
    {
        OpenHome();
        FirebaseRemote.Instance!.beatNormalModeConfig = new() { IndexCharacterAudio = configVariant, TimeResetBeatFollowIndexAudio = [9.6f, 8f, 12f] };
        // Sets brought in on a worker from the synthesiser, far slower than the few frames of a drag.
        var source = new ThemeLoopSource(1f, cacheRoot: null);
        ThemeLoopResidency.Attach(EngineObject.FindObjectOfType<ThemeLoopResidency>()!.GameObject, Manager, source, inBackground: true);
        var menu = OpenStage(mode);
        var theme = mode == GameModeName.beat_normal ? StageTheme.Normal : StageTheme.Horror;
        AssertResident(theme);
        var slot = menu.listCharacterBeatUIControl[2];
        var icon = menu.listSelectBeatItemControl[0];
        var info = icon.CharacterResourceInfo!;
        var sound = ReferenceEquals(theme, StageTheme.Normal) ? info.audioBeatName : info.audioBeatHorrorName;
        var set = source.Load(theme, sound.ToString());

        Drag(icon, Centre(slot));

        Assert.Same(icon, slot.currentSelectBeatItemUI);
        Assert.True(Host.StepUntil(() => slot.audioObjectController!.AudioSource!.IsPlaying, 1200), "the dropped character never sang");
        AssertResident(theme, sound.ToString());
        var playing = slot.audioObjectController!.AudioSource!.Clip!;
        if (ReferenceEquals(theme, StageTheme.Normal))
        {
            Assert.Equal((sound, configVariant), Assert.Single(Manager.SoundVariants.Keys));
            Assert.Equal(AudioNames.VariantName(sound.ToString(), configVariant), playing.Name);
        }
        Assert.True(set.Single(clip => clip.Name == playing.Name).ToArray().AsSpan().SequenceEqual(playing.ToArray()), "the stage sings another clip than the set's");

        Drag(menu.listSelectBeatItemControl[1], (Centre(menu.listSelectBeatItemControl[4]) + Centre(menu.listSelectBeatItemControl[5])) / 2f);
        AssertResident(theme, sound.ToString());

        // Another variant asked for (on the normal stage, a song saved on it) is served: that one, to the sample.
        var other = Manager.GetAudioClip(sound, 1)!;
        Assert.True(set[1].ToArray().AsSpan().SequenceEqual(other.ToArray()), "variant 1 is not the set's variant 1");
        Assert.Contains(Manager.GetAudioClip(sound, -1)!.Name, set.Select(clip => clip.Name));

        slot.XBtnClick();
        Host.Step(2);
        AssertResident(theme);
    }

    [Fact]
    public void With_a_clip_cache_a_theme_is_read_from_it_and_a_damaged_entry_is_rendered_again_and_rewritten()
    {
        AudioLibraryInstaller.CacheFolder = cacheRoot;
        OpenHome();
        OpenStage(GameModeName.beat_horror);
        Assert.NotNull(Manager.GetAudioClip(eSoundName.TovikBeatHorror, 0));
        var first = Manager.SoundTracks[eSoundName.TovikBeatHorror].Select(clip => clip.ToArray()).ToArray();
        Open(SceneNames.nameSceneHome, GameModeName.none);
        AssertResident(null);
        var folder = ClipCache.FolderFor(cacheRoot, GameAudioLibrary.DefaultSeed);
        var path = Path.Combine(folder, "TovikBeatHorror_1.pcm16");
        var sound = File.ReadAllBytes(path);
        var damaged = sound.ToArray();
        damaged[damaged.Length / 2] ^= 0x40;
        File.WriteAllBytes(path, damaged);

        OpenStage(GameModeName.beat_horror);

        AssertResident(StageTheme.Horror);
        Assert.NotNull(Manager.GetAudioClip(eSoundName.TovikBeatHorror, 0));
        var again = Manager.SoundTracks[eSoundName.TovikBeatHorror];
        for (var v = 0; v < first.Length; v++)
            Assert.True(first[v].AsSpan().SequenceEqual(again[v].ToArray()), $"variant {v} differs from the first visit's");
        Assert.Equal(sound, File.ReadAllBytes(path));

        File.Delete(path);
        OpenStage(GameModeName.beat_normal);

        AssertResident(StageTheme.Normal);
        Assert.False(File.Exists(path), "the normal stage rendered the horror loops again");
    }

    private static AudioManager Manager => AudioManager.Instance!;

    /// <summary>Press on the icon's picture, move to the target in a few steps, release there.</summary>
    private void Drag(SelectBeatItemUIController icon, Vector2 target)
    {
        var from = Centre(icon.iconImg!);
        Host.Input.MovePointer(from);
        Host.Input.PressPointer(from);
        Host.Step();
        for (var step = 1; step <= 4; step++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, target, step / 4f));
            Host.Step();
        }
        Host.Input.ReleasePointer(target);
        Host.Step(2);
    }

    private static Vector2 Centre(Component component) => RectTransform.Of(component.GameObject).GetScreenRect().Center;

    /// <summary>A weak hold on the clip, made in a frame of its own so no local of the test keeps it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(Func<AudioClip> clip) => new(clip());

    private void Open(string scene, GameModeName mode)
    {
        GameManager.gameModeSelect = mode;
        SceneManager.LoadScene(scene);
        Assert.True(Host.StepUntil(() => SceneManager.GetActiveScene().Name == scene, 600), scene + " never opened");
        Host.Step(2);
    }

    /// <summary>
    /// The theme plays in the scene and exactly the named loop sets of it are in the manager: on the normal stage the
    /// stage's variant alone (with at most the other variants asked for since), elsewhere every variant.
    /// </summary>
    private static void AssertResident(StageTheme? theme, params string[] sets)
    {
        var residency = EngineObject.FindObjectOfType<ThemeLoopResidency>()!;
        foreach (var (names, resident) in new[] { (AudioNames.NormalLoops, StageTheme.Normal), (AudioNames.HorrorLoops, StageTheme.Horror) })
        {
            foreach (var name in names)
            {
                var sound = Enum.Parse<eSoundName>(name);
                var whole = Manager.SoundTracks.TryGetValue(sound, out var clips) && clips.Count > 0;
                var variants = Manager.SoundVariants.Keys.Where(key => key.Sound == sound).Select(key => key.Variant).ToArray();
                if (!ReferenceEquals(theme, resident) || !sets.Contains(name))
                    Assert.False(whole || variants.Length > 0, $"{name} is resident");
                else if (residency.ByVariant)
                    Assert.True(!whole && variants.Contains(StageVariant), $"{name} is not resident as its stage variant alone");
                else
                    Assert.True(whole && clips!.Count == resident.Variants.Count && variants.Length == 0, $"{name} is not resident as a whole set");
            }
        }
        Assert.Equal(theme, residency.Resident);
    }

    private static int StageVariant => Math.Max(0, FirebaseRemote.Instance!.GetBeatNormalModeConfig().IndexCharacterAudio);

    /// <summary>
    /// Each variant of each set, asked for as a slot or a question asks for it, is the library's to the sample; on the
    /// normal stage each is brought in alone, elsewhere with its whole set.
    /// </summary>
    private static void AssertSameSamples(GameAudioLibrary library, IReadOnlyList<string> names)
    {
        var byVariant = EngineObject.FindObjectOfType<ThemeLoopResidency>()!.ByVariant;
        foreach (var name in names)
        {
            var sound = Enum.Parse<eSoundName>(name);
            var expected = library.GetLoops(name);
            for (var v = 0; v < expected.Count; v++)
            {
                var actual = Manager.GetAudioClip(sound, v)!;
                Assert.True(expected[v].ToArray().AsSpan().SequenceEqual(actual.ToArray()), $"{name} variant {v} differs from the library's");
            }
            Assert.Equal(byVariant, !Manager.SoundTracks.ContainsKey(sound));
            Assert.Equal(byVariant ? expected.Count : 0, Manager.SoundVariants.Keys.Count(key => key.Sound == sound));
        }
    }
}
