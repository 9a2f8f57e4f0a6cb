/*
 * Checks the step from the generated library to the tables the game plays from. Build is examined
 * on its own for complete identifiers and clips; Install is followed through the audio manager,
 * which must return the same clip objects as the asset that Install returned.
 */
using Game.Tests.Assets.Audio;
using Quorel.Audio;
using Scenes.Content;

namespace Game.Tests.Audio;

/// <summary>The catalogue the program builds from the generated library.</summary>
[Collection(AudioLibraryCollection.Name)]
public class AudioCatalogueTests(AudioLibraryFixture fixture) : AudioTestBase
{
    [Fact]
    public void EveryIdentifierButNoneHasAClip()
    {
        var catalogue = AudioCatalogue.Build(fixture.Library);

        // ToDictionary throws on a repeated key, so this also proves that no identifier is listed
        // twice.
        var sounds = catalogue.soundAsset.ToDictionary(item => item.key);
        var music = catalogue.musicAsset.ToDictionary(item => item.key);

        Assert.Equal(Enum.GetValues<eSoundName>().Where(s => s != eSoundName.None), sounds.Keys.Order());
        Assert.Equal([eMusicName.BGM], music.Keys);
        Assert.All(sounds.Values, item => Assert.NotEmpty(item.listAudio));
        Assert.All(music.Values, item => Assert.NotEmpty(item.listAudio));
        Assert.All(sounds.Values, item => Assert.Equal(item.key.ToString(), item._key));
        Assert.Equal(fixture.Library.GetLoops("EbskoBeatHorror"), sounds[eSoundName.EbskoBeatHorror].listAudio);
    }

    [Fact]
    public void TheInstalledTableLeadsToTheSameClipsAsTheAsset()
    {
        var asset = AudioCatalogue.Install(fixture.Library);
        // The manager is given an empty asset after Install has run, so the clips it finds below
        // can only come from the installed table.
        CreateAudio(new AudioAsset());

        foreach (var item in asset.soundAsset)
        {
            for (var i = 0; i < item.listAudio.Count; i++)
                Assert.Same(item.listAudio[i], Manager.GetAudioClip(item.key, i));
        }
        Assert.Same(asset.musicAsset.Single().listAudio[0], Manager.GetAudioClip(eMusicName.BGM, 0));
    }
}
