namespace Assets.Characters;

/// <summary>The outline of a character's body, the largest part of its silhouette.</summary>
public enum BodyShape
{
    Bean,
    Pear,
    Tall,
    Block,
    Bell,
    Blob,
}
