namespace Scenes;

/// <summary>The type scale in reference pixels of the 1920×1080 canvas.</summary>
public static class UiType
{
    public const int Display = 150;
    public const int Heading = 72;
    public const int Title = 56;
    public const int Button = 46;
    public const int Body = 38;
    public const int Caption = 28;
}
