namespace Quorel.FirebaseService;

/// <summary>The beat loop length is <c>TimeResetBeatFollowIndexAudio[IndexCharacterAudio]</c> seconds.</summary>
public sealed class BeatNormalModeConfig
{
    public int IndexCharacterAudio;
    public float[] TimeResetBeatFollowIndexAudio = [];
}
