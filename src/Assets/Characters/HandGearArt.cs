/*
 * Adds held items to an arm's drawing, placed relative to the hand. Behind and InFront are
 * separate so that the arm's painter can add its own shapes between them. Both test the signature
 * themselves and add nothing for other designs; side is -1 for the left arm and 1 for the right.
 */
using System.Numerics;

namespace Assets.Characters;

/// <summary>What the hands hold: drumsticks, maracas, a microphone.</summary>
public static class HandGearArt
{
    public static void Behind(CharacterDesign d, SkinStyle s, int side, Vector2 hand, Drawing arm)
    {
        if (d.Signature == Signature.Maracas)
            arm.Line(hand, hand + new Vector2(side * 8f, 40f), 9f, s.Shade, outlined: true)
                .Ellipse(hand.X + side * 12f, hand.Y + 58f, 20f, 24f, side < 0 ? s.Accent : s.Belly)
                .Layer()
                .Line(new(hand.X + side * 2f, hand.Y + 56f), new(hand.X + side * 22f, hand.Y + 60f), 5f, s.Outline);
    }

    public static void InFront(CharacterDesign d, SkinStyle s, int side, Vector2 hand, Drawing arm)
    {
        if (d.Signature == Signature.Drum)
        {
            // Multiplying by side mirrors the stick, so both tips point outwards.
            var tip = hand + new Vector2(side * 44f, 34f);
            arm.Line(hand - new Vector2(side * 8f, 6f), tip, 8f, s.Belly, outlined: true).Ellipse(tip.X, tip.Y, 8f, 8f, s.Accent);
        }
        // Only the right hand holds the microphone. Its handle ends at +16 and the head starts at
        // +9, so they overlap.
        if (d.Signature != Signature.Microphone || side < 0)
            return;
        var head = hand + new Vector2(0f, 26f);
        arm.RoundedRect(hand.X - 6f, hand.Y - 24f, 12f, 40f, 6f, s.Outline)
            .Ellipse(head.X, head.Y, 17f, 17f, s.Metal)
            .Layer()
            .Line(new(head.X - 12f, head.Y + 4f), new(head.X + 12f, head.Y + 4f), 3f, s.Shade)
            .Line(new(head.X - 12f, head.Y - 4f), new(head.X + 12f, head.Y - 4f), 3f, s.Shade)
            .Line(new(head.X, head.Y - 14f), new(head.X, head.Y + 14f), 3f, s.Shade);
    }
}
