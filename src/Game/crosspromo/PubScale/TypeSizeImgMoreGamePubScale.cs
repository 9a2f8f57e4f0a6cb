namespace Quorel.PubScale;

/// <summary>The picture size of a house banner.</summary>
public enum TypeSizeImgMoreGamePubScale
{
    S988x360 = 0,
    S988x312 = 1,
    S988x632 = 2,
}
