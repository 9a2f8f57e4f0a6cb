namespace Assets.Characters;

/// <summary>
/// Where a design's bones sit (skeleton units, y up, feet at 0): the head overlaps the top of the body, the face
/// is placed in the head's lower half so the eyes look big, the arms hang from the shoulders.
/// </summary>
public sealed record CharacterLayout(float NeckY, float EyesY, float MouthY, float ShoulderX, float ShoulderY, float HeadCentreY)
{
    public static CharacterLayout Of(CharacterDesign design)
    {
        var neck = design.BodyHeight - design.HeadRadiusY * 0.3f;
        return new CharacterLayout(
            neck,
            design.HeadRadiusY * 0.92f,
            design.HeadRadiusY * (design.Eyes == EyeStyle.Cyclops ? 0.4f : 0.5f),
            design.BodyWidth * 0.42f,
            design.BodyHeight * 0.7f,
            design.HeadRadiusY);
    }
}
