/*
 * Shares one AudioLibraryFixture among the test classes that carry this collection name.
 */
namespace Game.Tests.Assets.Audio;

[CollectionDefinition(Name)]
public sealed class AudioLibraryCollection : ICollectionFixture<AudioLibraryFixture>
{
    public const string Name = "Audio library";
}
