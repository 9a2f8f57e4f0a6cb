using Quorel;
using Scenes.Content;

namespace Game.Tests.Assets.Characters;

/// <summary>The roster is built once for the character tests: it is deterministic and takes a fraction of a second.</summary>
public sealed class RosterFixture
{
    public CharacterResourceData Roster { get; } = CharacterCatalogue.Build();
}
