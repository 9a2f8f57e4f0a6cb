using System.Collections;
using Engine.Core;
using Quorel.SaveData;
using static Quorel.Analytics.AnalyticID;

namespace Quorel;

/// <summary>
/// The play manager the beat stage and both quizzes build on: the play state of the current game, the standard
/// outcome flows (victory, lose, revive, skip, replay) with their popup delays, the level's play record and the
/// game-play reports. Mode managers override the steps that differ. One game per manager: a new game is a new
/// manager in a newly loaded scene.
/// </summary>
public partial class GameManager : SingletonMonoBehaviour<GameManager>
{
    /// <summary>The mode the home menu chose, read by the mode's scene once it has loaded.</summary>
    public static GameModeName gameModeSelect = GameModeName.beat_normal;

    public GamePlayState gameplayStatus = GamePlayState.none;
    public GameModeName gameMode;
    public bool playOnStart;

    /// <summary>Seconds of game time before each popup; game time stops while a full-screen ad is up.</summary>
    public float delayTimeShowRevive;
    public float delayTimeShowLose = 3f;
    public float delayTimeShowVictory = 3f;

    public bool limitRevive = true;
    public int maxCountShowRevive = 1;
    public int currentCountShowRevive;
    public int Score;
    public int currentLevel;
    public LevelPlayInfoData levelPlayData = new();
    public GameModePlayInfoData gameModePlayData = new();

    public int CoinCollected { get; set; }

    public int DiamondCollected { get; set; }

    /// <summary>False once the game is won or lost: both outcomes are final.</summary>
    public virtual bool CanCheckGameplay => gameplayStatus is not (GamePlayState.victory or GamePlayState.lose);

    /// <summary>The game data model the play records live in; every play scene has one.</summary>
    protected static GameData Data =>
        GameData.Instance ?? throw new InvalidOperationException("The play manager needs the game data model.");

    public bool IsGamePlayStatus(GamePlayState gamePlayState) => gameplayStatus == gamePlayState;

    /// <summary>Reads the level being played and its record; starts playing when the scene says so.</summary>
    public virtual void SetUpStart()
    {
        currentLevel = Data.CurrentLevel;
        levelPlayData = Data.GetLevelPlayInfoData(currentLevel);
        if (playOnStart)
            PlayGame();
    }

    public virtual void PlayGame()
    {
        if (gameplayStatus == GamePlayState.playing)
            return;
        gameplayStatus = GamePlayState.playing;
        TrackingPlaygame();
    }

    /// <summary>Wins the game and moves the player on to the next level.</summary>
    public virtual void Victory()
    {
        if (!CanCheckGameplay)
            return;
        gameplayStatus = GamePlayState.victory;
        Data.CurrentLevel += 1;
        StartCoroutine(AfterDelay(delayTimeShowVictory, ShowVictoryPopup));
        TrackingVictory();
    }

    public virtual void Lose()
    {
        if (!CanCheckGameplay)
            return;
        gameplayStatus = GamePlayState.lose;
        StartCoroutine(AfterDelay(delayTimeShowLose, ShowLosePopup));
        TrackingLose();
    }

    /// <summary>
    /// Offers a revive, or loses at once when the offers are used up. A game already won or lost stays so:
    /// offering a revive there would reopen it and report its outcome twice.
    /// </summary>
    public virtual void CheckRevive()
    {
        if (gameplayStatus == GamePlayState.revive || !CanCheckGameplay)
            return;
        gameplayStatus = GamePlayState.revive;
        if (limitRevive && currentCountShowRevive >= maxCountShowRevive)
        {
            Lose();
            return;
        }
        if (limitRevive)
            currentCountShowRevive++;
        StartCoroutine(AfterDelay(delayTimeShowRevive, ShowRevivePopup));
    }

    /// <summary>Plays on after a revive offer; a game already won or lost is not brought back.</summary>
    public virtual void Revive()
    {
        if (!CanCheckGameplay)
            return;
        gameplayStatus = GamePlayState.playing;
        this.PostEvent(EventID.PlayerRevive);
    }

    /// <summary>Moves the player on to the next level without winning this one.</summary>
    public virtual void SkipLevel(LocationTracking location)
    {
        Data.CurrentLevel += 1;
        TrackingSkip(location);
    }

    public virtual void ReplayLevel(LocationTracking location) => TrackingReplay(location);

    /// <summary>Counts coins and diamonds collected in this game; other kinds are not counted.</summary>
    public void CollectResources(ItemResourceType type, int value)
    {
        if (type == ItemResourceType.Diamond)
            DiamondCollected += value;
        else if (type == ItemResourceType.Coin)
            CoinCollected += value;
    }

    public void AddScore(int value) => Score += value;

    /// <summary>The base has no victory screen; a mode pushes its own.</summary>
    protected virtual void ShowVictoryPopup() => Log.Error("CanvasManager.Instance.Push(eUIName.VictoryPopup)");

    /// <summary>The base has no lose screen; a mode pushes its own.</summary>
    protected virtual void ShowLosePopup() => Log.Error("CanvasManager.Instance.Push(eUIName.LosePopup)");

    /// <summary>The base has no revive screen; a mode pushes its own.</summary>
    protected virtual void ShowRevivePopup() => Log.Error("CanvasManager.Instance.Push(eUIName.RevivePopup)");

    protected virtual void VictoryEventRegisterListener(object? sender, object[]? param) => Victory();

    protected virtual void LoseEventRegisterListener(object? sender, object[]? param) => Lose();

    /// <summary>A second manager is already on its way out and neither listens nor plays.</summary>
    protected override void Start()
    {
        if (Instance != this)
            return;
        this.RegisterListener(EventID.Victory, VictoryEventRegisterListener);
        this.RegisterListener(EventID.Lose, LoseEventRegisterListener);
        SetUpStart();
    }

    protected override void OnDestroy()
    {
        this.RemoveListener(EventID.Victory, VictoryEventRegisterListener);
        this.RemoveListener(EventID.Lose, LoseEventRegisterListener);
    }

    private static IEnumerator AfterDelay(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
