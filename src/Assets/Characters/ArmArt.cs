using System.Numerics;

namespace Assets.Characters;

/// <summary>An arm in its shoulder bone's space: a soft limb ending in a round hand, plus what the hand holds.</summary>
public static class ArmArt
{
    /// <summary>Where the hand sits relative to the shoulder; players of belly instruments reach in front of the body.</summary>
    public static Vector2 Hand(CharacterDesign d, int side)
    {
        if (d.Signature == Signature.Microphone && side > 0)
            return new Vector2(-d.BodyWidth * 0.28f, -d.BodyHeight * 0.18f);
        var inward = GearArt.CoversBelly(d.Signature) && d.Signature is not Signature.Speaker;
        return inward
            ? new Vector2(-side * d.BodyWidth * 0.14f, -d.BodyHeight * 0.3f)
            : new Vector2(side * d.BodyWidth * 0.2f, -d.BodyHeight * 0.3f);
    }

    public static void Draw(CharacterDesign d, SkinStyle s, int side, Drawing arm)
    {
        var hand = Hand(d, side);
        var thickness = MathF.Min(26f, d.BodyWidth * 0.2f);
        HandGearArt.Behind(d, s, side, hand, arm);
        arm.Line(Vector2.Zero, hand, thickness, s.Skin, outlined: true)
            .Ellipse(hand.X, hand.Y, thickness * 0.62f, thickness * 0.62f, d.Signature == Signature.Gloves ? s.Teeth : s.Skin);
        if (d.Signature == Signature.Gloves)
            arm.Ellipse(hand.X, hand.Y, 24f, 22f, s.Teeth);
        HandGearArt.InFront(d, s, side, hand, arm.Layer());
    }
}
