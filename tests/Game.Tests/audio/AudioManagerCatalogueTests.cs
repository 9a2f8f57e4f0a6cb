/*
 * Checks which clips an AudioManager hands out for a sound or music identifier. A test passes an
 * asset to CreateAudio, and where that asset lacks the identifier the lookup falls to a JSON table
 * registered under AudioTable.ResourcePath, whose paths are then resolved through
 * AudioClipResources. Clips and table are registered before the lookup that needs them, and
 * LogCapture is opened after the set-up so that only the lookups' own reports are compared. Most
 * checks ask the manager for clips directly; the one on gaps also plays them through the speakers.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Quorel.Audio;

namespace Game.Tests.Audio;

/// <summary>Where the manager's clips come from: the asset loaded with it, then the on-demand table.</summary>
public class AudioManagerCatalogueTests : AudioTestBase
{
    /// <summary>
    /// Three cases sit in this table: Tick has an unregistered path between two good ones and a
    /// second entry under the same key, Victory has an entry without paths, and Lose has no entry
    /// at all.
    /// </summary>
    private const string Table = """
        {
            "musicTracksSerializers": [ { "key": "BGM", "track": { "resourcePaths": [ "Audio/BGM_0" ] } } ],
            "soundTracksSerializers": [
                { "key": "Tick", "track": { "resourcePaths": [ "Audio/Tick_0", "Audio/Missing", "Audio/Tick_1" ] }, "isFrequently": true },
                { "key": "Tick", "track": { "resourcePaths": [ "Audio/Tick_1" ] } },
                { "key": "Victory", "track": { "resourcePaths": [] } }
            ]
        }
        """;

    /// <summary>
    /// Single shows that the lists of the two Lose items are not merged, and Same shows that the
    /// earlier item supplied the list.
    /// </summary>
    [Fact]
    public void TheFirstItemOfAKeyWins()
    {
        var first = Constant("first", 0.1f, 0.1f);
        var catalogue = new AudioAsset
        {
            soundAsset =
            [
                new SoundAssetItem { key = eSoundName.Lose, listAudio = [first] },
                new SoundAssetItem { key = eSoundName.Lose, listAudio = [Constant("second", 0.1f, 0.1f)] },
            ],
        };

        CreateAudio(catalogue);

        Assert.Same(first, Assert.Single(Manager.SoundTracks[eSoundName.Lose]));
        Assert.Empty(Manager.MusicTracks);
    }

    [Fact]
    public void AnIndexPicksItsVariantAndANegativeOneAnyVariant()
    {
        CreateAudio();
        var variants = Manager.SoundTracks[eSoundName.TovikBeatNormal];

        // Sixty draws over three variants: with even picks the chance of missing one is about 3 ×
        // (2/3)^60, below one in a billion, and the base class seeds Rng.
        var picked = Enumerable.Range(0, 60).Select(_ => Manager.GetAudioClip(eSoundName.TovikBeatNormal, -1)).ToHashSet();

        Assert.All(Enumerable.Range(0, 10), _ => Assert.Same(variants[0], Manager.GetAudioClip(eSoundName.TovikBeatNormal, 0)));
        Assert.Same(variants[2], Manager.GetAudioClip(eSoundName.TovikBeatNormal, 2));
        Assert.Equal(variants.ToHashSet<AudioClip?>(), picked);
        // BGM has a single variant, so even a random pick has one definite length, 2 s.
        Assert.Equal(2f, Manager.LengthOfAudioClip(eMusicName.BGM, -1), 4);
    }

    [Fact]
    public void AVariantBeyondTheListIsReportedAndGivesNoClip()
    {
        CreateAudio();
        using var log = new LogCapture();

        // The three variants have indexes 0 to 2, so 3 is the first index out of range.
        var clip = Manager.GetAudioClip(eSoundName.TovikBeatNormal, 3);

        Assert.Null(clip);
        Assert.Equal(0f, Manager.LengthOfAudioClip(eSoundName.TovikBeatNormal, 3));
        Assert.Contains((LogLevel.Error, "TovikBeatNormal has no variant 3"), log.Lines);
    }

    [Fact]
    public void AnIdentifierMissingFromTheAssetIsLoadedFromTheTableOnce()
    {
        var tick0 = Constant("Tick_0", 0.1f, 0.1f);
        var tick1 = Constant("Tick_1", 0.2f, 0.1f);
        var bgm = Constant("BGM_0", 0.1f, 0.1f);
        AudioClipResources.Register("Audio/Tick_0", tick0);
        AudioClipResources.Register("Audio/Tick_1", tick1);
        AudioClipResources.Register("Audio/BGM_0", bgm);
        Resources.Register(AudioTable.ResourcePath, Table);
        // The empty asset forces the lookups below to the table.
        CreateAudio(new AudioAsset());
        using var log = new LogCapture();

        var first = (Manager.GetAudioClip(eSoundName.Tick, 0), Manager.GetAudioClip(eSoundName.Tick, 1));
        // Puts another clip under a path that was already loaded. Getting tick0 again afterwards
        // proves that the manager keeps the loaded track and does not resolve the path a second
        // time.
        AudioClipResources.Register("Audio/Tick_0", Constant("replaced", 0.3f, 0.1f));

        Assert.Equal((tick0, tick1), first);
        Assert.Same(tick0, Manager.GetAudioClip(eSoundName.Tick, 0));
        Assert.Same(bgm, Manager.GetAudioClip(eMusicName.BGM, -1));
        // The missing path is skipped, not kept as an empty slot, which is why index 1 gave
        // Tick_1. One line for three Tick lookups also shows that the load ran once.
        Assert.Equal(["AudioClip Audio/Missing of Tick not found"], log.Texts);
    }

    [Fact]
    public void AGapInTheCatalogueIsReportedOnceAndPlaysNothing()
    {
        Resources.Register(AudioTable.ResourcePath, Table);
        CreateAudio(new AudioAsset());
        // Lets the manager start before the capture opens, so the log holds nothing but the gaps.
        Host.Step();
        using var log = new LogCapture();

        Manager.Shot(eSoundName.Lose, 1f);
        Manager.Shot(eSoundName.Lose, 1f);
        Manager.Shot(eSoundName.Victory, 1f);
        Manager.PlayMusic(eMusicName.None, true);
        Host.Step(3);

        // Two shots of Lose give one line, so a gap is remembered after its first report. Victory
        // gives none: its entry exists and merely yields an empty list.
        Assert.Equal(["AudioTable has no track for Lose", "AudioTable has no track for None"], log.Texts);
        Assert.Empty(Manager.SoundTracks[eSoundName.Victory]);
        Assert.False(Manager.soundSpeaker!.IsPlaying);
        Assert.Null(Manager.musicSpeaker!.Clip);
        Assert.Equal(0f, LastSample);
    }

    [Fact]
    public void AMissingTableIsReported()
    {
        CreateAudio(new AudioAsset());
        using var log = new LogCapture();

        var clip = Manager.GetAudioClip(eSoundName.ButtonClick, -1);

        Assert.Null(clip);
        // Both causes are reported in order: first the table that could not be found, then the
        // identifier that therefore has no track.
        Assert.Equal(["Resource AudioTable not found", "AudioTable has no track for ButtonClick"], log.Texts);
    }
}
