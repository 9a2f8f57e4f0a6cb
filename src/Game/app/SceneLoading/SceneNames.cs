namespace Quorel;

/// <summary>Names of the scenes the game registers; both beat themes share one scene.</summary>
public static class SceneNames
{
    public const string nameSceneSpl = "SPL";
    public const string nameSceneGamePlay = "GamePlay";
    public const string nameSceneHome = "Home";

    /// <summary>Followed by the level number in decimal.</summary>
    public const string nameSceneLevel = "Level_";

    public const string nameSceneGameBeat = "GamePlayBeat";
    public const string nameSceneGameGuessEmoji = "GamePlayGuessEmoji";
    public const string nameSceneGameGuessVoice = "GamePlayGuessVoice";
}
