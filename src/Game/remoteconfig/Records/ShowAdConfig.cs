namespace Quorel.FirebaseService;

/// <summary>Which user actions trigger an interstitial, and the counters and times that pace them.</summary>
public sealed class ShowAdConfig
{
    public bool InterHomeSelectMode;
    public bool InterResetBeat;
    public bool InterPlayAgain;
    public int CountInterPlayAgain;
    public bool InterNextQuestion;
    public int CountInterNextQuestion;
    public bool InterGuessVoiceBackHome;
    public bool InterGuessEmojiBackHome;
    public bool InterGameBeatBackHome;
    public float TimeAutoShowInterGameBeat;
}
