using Engine.Graphics;

namespace Quorel.Moregame;

/// <summary>One promoted app of the remote more-games list.</summary>
[Serializable]
public sealed class MoregameInfor
{
    public string GameName = string.Empty;
    public string IconLink = string.Empty;
    public string GameLink = string.Empty;
    public string FullLink = string.Empty;
    public string FullPortraitLink = string.Empty;
    public string AdjustLink = string.Empty;
    public bool Portrait;
    public bool Feature;

    /// <summary>A run-time slot the list leaves empty.</summary>
    [NonSerialized]
    public Texture2D? texture2D;
}
