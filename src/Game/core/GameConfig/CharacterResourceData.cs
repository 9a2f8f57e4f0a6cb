using Engine.Animation;
using Quorel.SaveData;

namespace Quorel;

/// <summary>The beat character roster, keyed by character id from 0 without gaps; the quizzes share its ids.</summary>
public sealed class CharacterResourceData
{
    public Dict<int, CharacterResourceInfo> ListCharacterResourceInfo = new();

    /// <summary>The skeleton an empty slot shows, with its skin "default".</summary>
    public SkeletonDataAsset? DefaultDataAsset;

    public CharacterResourceInfo? GetCharacterResourceInfo(int id) =>
        ListCharacterResourceInfo.TryGetValue(id, out var info) ? info : null;
}
