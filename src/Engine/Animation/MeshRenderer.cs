using Engine.Core;

namespace Engine.Animation;

/// <summary>Shows a world skeleton and places it among the others: by sorting layer, then by order within it.</summary>
public sealed class MeshRenderer : Behaviour
{
    public int sortingOrder;
    public string sortingLayerName = SortingLayers.Default;
}
