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
using Scenes.Content;
using Scenes.Quiz;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Setup;

/// <summary>
/// The themes' loop sets in the game reached through its real scenes: each is in the audio manager only while a scene
/// that plays it is loaded, the same samples every time it comes back, and read from the clip cache when there is one,
/// a damaged entry rendered again rather than trusted.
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
        var normalClip = Weakly(eSoundName.TovikBeatNormal);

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

    [Fact]
    public void On_the_stage_only_the_loops_of_placed_characters_are_resident_and_one_dropped_before_its_loops_arrive_still_sings()
    {
        OpenHome();
        // Sets brought in on a worker from the synthesiser, far slower than the few frames of a drag.
        ThemeLoopResidency.Attach(EngineObject.FindObjectOfType<ThemeLoopResidency>()!.GameObject, Manager, new ThemeLoopSource(1f, cacheRoot: null), inBackground: true);
        var menu = OpenStage(GameModeName.beat_normal);
        AssertResident(StageTheme.Normal);
        var slot = menu.listCharacterBeatUIControl[2];
        var icon = menu.listSelectBeatItemControl[0];
        var sound = icon.CharacterResourceInfo!.audioBeatName;

        Drag(icon, Centre(slot));

        Assert.Same(icon, slot.currentSelectBeatItemUI);
        Assert.True(Host.StepUntil(() => slot.audioObjectController!.AudioSource!.IsPlaying, 1200), "the dropped character never sang");
        AssertResident(StageTheme.Normal, sound.ToString());
        Assert.Contains(slot.audioObjectController!.AudioSource!.Clip, Manager.SoundTracks[sound]);

        Drag(menu.listSelectBeatItemControl[1], (Centre(menu.listSelectBeatItemControl[4]) + Centre(menu.listSelectBeatItemControl[5])) / 2f);
        AssertResident(StageTheme.Normal, sound.ToString());

        slot.XBtnClick();
        Host.Step(2);
        AssertResident(StageTheme.Normal);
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

    /// <summary>A weak hold on the sound's first clip, made in a frame of its own so no local of the test keeps it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(eSoundName name) => new(Manager.SoundTracks[name][0]);

    private void Open(string scene, GameModeName mode)
    {
        GameManager.gameModeSelect = mode;
        SceneManager.LoadScene(scene);
        Assert.True(Host.StepUntil(() => SceneManager.GetActiveScene().Name == scene, 600), scene + " never opened");
        Host.Step(2);
    }

    /// <summary>The theme plays in the scene and exactly the named loop sets of it, every variant, are in the manager.</summary>
    private static void AssertResident(StageTheme? theme, params string[] sets)
    {
        foreach (var (names, resident) in new[] { (AudioNames.NormalLoops, StageTheme.Normal), (AudioNames.HorrorLoops, StageTheme.Horror) })
        {
            foreach (var name in names)
            {
                var present = Manager.SoundTracks.TryGetValue(Enum.Parse<eSoundName>(name), out var clips) && clips.Count > 0;
                if (ReferenceEquals(theme, resident) && sets.Contains(name))
                    Assert.True(present && clips!.Count == resident.Variants.Count, $"{name} is not resident");
                else
                    Assert.False(present, $"{name} is resident");
            }
        }
        Assert.Equal(theme, EngineObject.FindObjectOfType<ThemeLoopResidency>()!.Resident);
    }

    /// <summary>Each set, asked for as a slot or a question asks for it, is the library's to the sample.</summary>
    private static void AssertSameSamples(GameAudioLibrary library, IReadOnlyList<string> names)
    {
        foreach (var name in names)
        {
            var expected = library.GetLoops(name);
            Assert.NotNull(Manager.GetAudioClip(Enum.Parse<eSoundName>(name), 0));
            var actual = Manager.SoundTracks[Enum.Parse<eSoundName>(name)];
            for (var v = 0; v < expected.Count; v++)
                Assert.True(expected[v].ToArray().AsSpan().SequenceEqual(actual[v].ToArray()), $"{name} variant {v} differs from the library's");
        }
    }
}
