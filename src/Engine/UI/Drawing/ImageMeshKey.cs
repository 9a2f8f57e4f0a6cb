using Engine.Graphics;

namespace Engine.UI;

/// <summary>Everything an image's triangle list is built from; the list is rebuilt only when this changes.</summary>
internal readonly record struct ImageMeshKey(ImageType Type, RectF Rect, Sprite? Sprite, FillMethod FillMethod, int FillOrigin, bool FillClockwise, float FillAmount);
