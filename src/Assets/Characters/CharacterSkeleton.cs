/*
 * Turns a design into a CharacterFigure by painting both skins, then assembling bones, slots,
 * skins, size and animations around them. The order matters, because each stage looks up what
 * earlier ones added: slots need bones, skins need slot indices, and animations need both. The
 * painted skins are returned with the skeleton so that portraits can reuse them.
 */
using Assets.Audio.Music;
using Engine.Animation;
using static Assets.Characters.CharacterRig;

namespace Assets.Characters;

/// <summary>Builds a character's skeleton: the shared rig placed for its proportions, skins "S0" and "S1", the three animations.</summary>
public static class CharacterSkeleton
{
    public static CharacterFigure Build(int index, CharacterDesign design, CharacterMusic music)
    {
        var layout = CharacterLayout.Of(design);
        var normal = FigureArt.Paint(design, layout, NormalSkin, SkinStyle.Normal(design));
        var horror = FigureArt.Paint(design, layout, HorrorSkin, SkinStyle.HorrorOf(design));
        var data = new SkeletonData(design.Name);
        var root = data.AddBone(RootBone, null, 0f, 0f);
        var body = data.AddBone(BodyBone, root, 0f, 0f);
        // The head is a child of the body, so it follows the body's squash. Face and accessory
        // positions are measured from the neck, not the floor.
        var head = data.AddBone(HeadBone, body, 0f, layout.NeckY);
        data.AddBone(EyesBone, head, 0f, layout.EyesY);
        data.AddBone(MouthBone, head, 0f, layout.MouthY);
        data.AddBone(LeftArmBone, body, -layout.ShoulderX, layout.ShoulderY);
        data.AddBone(RightArmBone, body, layout.ShoulderX, layout.ShoulderY);
        data.AddBone(AccessoryBone, head, 0f, layout.HeadCentreY);
        // Slots are added in the rig's back-to-front order, and the normal skin decides which of
        // them start empty.
        foreach (var (slot, bone) in Slots)
            data.AddSlot(slot, data.FindBone(bone)!, SetupAttachment(normal, slot));
        data.AddSkin(ToSkin(data, normal));
        data.AddSkin(ToSkin(data, horror));
        // Size comes from the posed normal skin, so this has to follow ToSkin. Height is measured
        // from the floor at 0, leaving out anything drawn below it.
        var (min, max) = FigurePainter.Bounds(FigurePainter.Posed(data, NormalSkin), normal);
        data.Width = max.X - min.X;
        data.Height = max.Y;
        // Only characters with gear get accessory keys in their singing animations.
        var hasAccessory = FigureArt.HasBackGear(design.Signature) || FigureArt.HasFrontGear(design.Signature);
        CharacterAnimations.AddAll(data, index, music, hasAccessory);
        return new CharacterFigure(design, data, normal, horror);
    }

    /// <summary>What a slot shows in the setup pose: open eyes, closed mouth, the slot's only drawing otherwise.</summary>
    private static string? SetupAttachment(FigureSkin skin, string slot) => slot switch
    {
        EyesSlot => EyesOpen,
        MouthSlot => MouthClosed,
        _ => skin.Find(slot, slot) is null ? null : slot,
    };

    private static Skin ToSkin(SkeletonData data, FigureSkin figure)
    {
        var skin = new Skin(figure.Name);
        // Attachments are stored by slot index, so every slot named here must already exist.
        foreach (var (slot, attachment, drawing) in figure.Attachments())
            skin.SetAttachment(data.FindSlot(slot)!.Index, attachment, drawing.ToAttachment(attachment));
        return skin;
    }
}
