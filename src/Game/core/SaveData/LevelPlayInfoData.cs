/*
 * Plain mutable record of nine public integers, all zero until set, with levelId telling which
 * level they count.
 */
namespace Quorel.SaveData;

/// <summary>Play counters of one level.</summary>
public sealed class LevelPlayInfoData
{
    public int levelId;
    public int playCount;
    public int victoryCount;
    public int loseCount;
    public int deadCount;
    public int reviveCount;
    public int skipCount;
    public int replayCount;
    public int score;
}
