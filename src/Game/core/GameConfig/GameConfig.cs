using System.Collections;
using Engine.Core;
using Quorel.FirebaseService;
using static Quorel.Analytics.AnalyticID;

namespace Quorel;

/// <summary>
/// The game's fixed configuration and data assets, and the rule that unlocks the free beat characters of both
/// themes once the remote character lists and the saved data are known.
/// </summary>
public sealed class GameConfig : SingletonMonoBehaviour<GameConfig>
{
    public const int TotalLevel = 50;
    public const int MaxCountSkinProgressVictory = 3;
    public static readonly IReadOnlyList<int> listTypeSkinDaily = [3];

    public CharacterResourceData CharacterResourceData = new();
    public GuessEmojiQuestionData GuessEmojiQuestionData = new();
    public GuessVoiceQuestionData GuessVoiceQuestionData = new();

    /// <summary>Unlocks, for the theme, every roster character whose remote entry asks for no rewarded ad.</summary>
    public void CheckCharacterBeatUnlock(GameModeName gameModeName)
    {
        if (GameData.Instance is not { } data)
            return;
        foreach (var item in RemoteCharacters(gameModeName))
        {
            if (item.RewardAdCount <= 0 && CharacterResourceData.ListCharacterResourceInfo.ContainsKey(item.Id))
                data.UnlockCharacterBeat(item.Id, gameModeName);
        }
    }

    /// <summary>True when the character's first remote entry asks for rewarded ads and the theme has not unlocked it.</summary>
    public bool IsCharacterBeatRewardAd(int id, GameModeName gameModeName)
    {
        foreach (var item in RemoteCharacters(gameModeName))
        {
            if (item.Id == id)
                return item.RewardAdCount > 0 && GameData.Instance?.CheckCharacterBeatUnlock(id, gameModeName) != true;
        }
        return false;
    }

    protected override void Start() => StartCoroutine(UnlockFreeCharacterBeat());

    private IEnumerator UnlockFreeCharacterBeat()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted && GameData.allDataLoaded);
        CheckCharacterBeatUnlock(GameModeName.beat_normal);
        CheckCharacterBeatUnlock(GameModeName.beat_horror);
    }

    /// <summary>The remote list of the theme: the normal one for <c>beat_normal</c>, the horror one otherwise.</summary>
    private static ItemBeatCharacter[] RemoteCharacters(GameModeName gameModeName)
    {
        if (FirebaseRemote.Instance is not { } remote)
            return [];
        return gameModeName == GameModeName.beat_normal
            ? remote.GetItemBeatCharacterConfig().listItemBeatCharacter
            : remote.GetItemBeatHorrorCharacterConfig().listItemBeatCharacter;
    }
}
