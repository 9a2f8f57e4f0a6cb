/*
 * Builds a FigureSkin by requesting a drawing for each slot and attachment and handing it to the
 * art class that fills it. BodyArt and GearArt receive the same belly drawing, in that order, so
 * an instrument is added on top of the belly.
 */
using static Assets.Characters.CharacterRig;

namespace Assets.Characters;

/// <summary>Paints every attachment of one design in one skin.</summary>
public static class FigureArt
{
    public static FigureSkin Paint(CharacterDesign d, CharacterLayout layout, string skinName, SkinStyle s)
    {
        var skin = new FigureSkin(skinName, s);
        skin.For(ShadowSlot, ShadowSlot).Ellipse(0f, 2f, d.BodyWidth * 0.62f, 14f, s.Shadow, outlined: false);
        BodyArt.Draw(d, s, skin.For(BodySlot, BodySlot), skin.For(BellySlot, BellySlot));
        if (GearArt.CoversBelly(d.Signature))
            GearArt.Draw(d, s, skin.For(BellySlot, BellySlot));
        ArmArt.Draw(d, s, -1, skin.For(LeftArmSlot, LeftArmSlot));
        ArmArt.Draw(d, s, 1, skin.For(RightArmSlot, RightArmSlot));
        HeadArt.Draw(d, s, skin.For(HeadSlot, HeadSlot));
        FaceArt.Cheeks(d, s, skin.For(CheeksSlot, CheeksSlot), (layout.MouthY + layout.EyesY) / 2f - 6f);
        FaceArt.Eyes(d, s, skin.For(EyesSlot, EyesOpen), skin.For(EyesSlot, EyesClosed), skin.For(BrowsSlot, BrowsSlot));
        FaceArt.Mouths(d, s, skin.For(MouthSlot, MouthClosed), skin.For(MouthSlot, MouthOpen), skin.For(MouthSlot, MouthWide));
        // The check must come before For, which would otherwise register an empty attachment for a
        // design without such gear.
        if (HasBackGear(d.Signature))
            HeadGearArt.Back(d, s, skin.For(BackAccessorySlot, BackAccessorySlot));
        if (HasFrontGear(d.Signature))
            HeadGearArt.Front(d, s, skin.For(FrontAccessorySlot, FrontAccessorySlot));
        return skin;
    }

    /// <summary>
    /// Keep this list and HasFrontGear in step with the cases in HeadGearArt.Back and Front; a
    /// signature missing here is never painted there.
    /// </summary>
    public static bool HasBackGear(Signature signature) => signature is Signature.Antennae or Signature.TuningFork or Signature.Bubbles
        or Signature.BirdBell or Signature.Headphones or Signature.Headset;

    public static bool HasFrontGear(Signature signature) => signature is Signature.Headphones or Signature.Headset or Signature.BowTie
        or Signature.Collar or Signature.Whistle;
}
