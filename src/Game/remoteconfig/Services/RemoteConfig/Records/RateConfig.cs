/*
 * Carries a show switch, three per-mode counts and the feedback texts under "RateConfig".
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class RateConfig : BaseRemoteConfigDataType
{
    public bool CanShow;
    public int CountShowBeatMode;
    public int CountShowGuessEmojiMode;
    public int CountShowGuessVoiceMode;
    public string[] Feedbacks = [];
}
