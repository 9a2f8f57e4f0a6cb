namespace Quorel;

/// <summary>Kinds of items a reward or a price can name. Only coins and diamonds are balances the game stores.</summary>
public enum ItemResourceType
{
    None = 0,
    Coin = 1,
    Diamond = 2,
    Skin = 3,
    Hammer = 4,
    Heart = 5,
    Ticket = 6,
    Undo = 7,
    Shuffle = 8,
    UnlimitedHeart = 9,
    X2ItemCollect = 10,
    Seed = 11,
    Flower = 12,
    Key = 13,
}
