/*
 * Picks the proportions, number and extras of the eyes FaceArt draws.
 */
namespace Assets.Characters;

public enum EyeStyle
{
    Round,
    Sparkle,
    Sleepy,
    Cyclops,
    Tall,
}
