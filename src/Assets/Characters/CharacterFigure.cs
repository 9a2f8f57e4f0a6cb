using Engine.Animation;

namespace Assets.Characters;

/// <summary>A built character: its skeleton and the art of both skins, kept for painting its portraits.</summary>
public sealed record CharacterFigure(CharacterDesign Design, SkeletonData Data, FigureSkin Normal, FigureSkin Horror);
