namespace Quorel.Moregame;

/// <summary>The three-button widget's file: one featured app and the apps the other two buttons draw from.</summary>
[Serializable]
public sealed class ConfigData
{
    public MoreGameInfo featured = new();
    public MoreGameInfo[] moreGames = [];
}
