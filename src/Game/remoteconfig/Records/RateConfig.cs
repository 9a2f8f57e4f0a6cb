namespace Quorel.FirebaseService;

/// <summary>The rating prompt. Every reader takes <see cref="CountShowGuessVoiceMode"/> when it may show.</summary>
public sealed class RateConfig
{
    public bool CanShow;
    public int CountShowBeatMode;
    public int CountShowGuessEmojiMode;
    public int CountShowGuessVoiceMode;
}
