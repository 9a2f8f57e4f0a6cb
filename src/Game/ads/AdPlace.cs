namespace Quorel;

/// <summary>When an interstitial unit is used: at the start of the game or during play.</summary>
public enum AdPlace
{
    start_game = 0,
    in_game = 1,
}
