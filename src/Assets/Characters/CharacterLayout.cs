namespace Assets.Characters;

/// <summary>
/// Where a design's bones sit (skeleton units, y up, feet at 0): the head overlaps the top of the body, the face
/// is placed in the head's lower half so the eyes look big, the arms hang from the shoulders.
/// </summary>
public sealed record CharacterLayout(float NeckY, float EyesY, float MouthY, float ShoulderX, float ShoulderY, float HeadCentreY, float Top)
{
    public static CharacterLayout Of(CharacterDesign design)
    {
        var neck = design.BodyHeight - design.HeadRadiusY * 0.3f;
        var crown = design.Crown switch
        {
            Crown.None => 4f,
            Crown.BunnyEars => 70f,
            Crown.Bobble or Crown.Leaf => 46f,
            _ => 30f,
        };
        return new CharacterLayout(
            neck,
            design.HeadRadiusY * 0.92f,
            design.HeadRadiusY * (design.Eyes == EyeStyle.Cyclops ? 0.4f : 0.5f),
            design.BodyWidth * 0.42f,
            design.BodyHeight * 0.7f,
            design.HeadRadiusY,
            neck + design.HeadHeight + crown);
    }

    /// <summary>Head centre above the feet.</summary>
    public float HeadWorldY => NeckY + HeadCentreY;
}
