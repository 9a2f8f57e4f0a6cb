namespace Quorel.SaveData;

/// <summary>Play counter of one game mode.</summary>
public sealed class GameModePlayInfoData
{
    public int timesPlay;
}
