using Engine.Graphics;

namespace Quorel.PubScale;

/// <summary>One "more game" house banner: its size, picture, store link and game id.</summary>
public sealed class MoreGamePubScale
{
    public TypeSizeImgMoreGamePubScale type;
    public Sprite? spriteGame;
    public string linkGame = string.Empty;
    public string idGame = string.Empty;
}
