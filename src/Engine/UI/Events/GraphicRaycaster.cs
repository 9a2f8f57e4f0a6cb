namespace Engine.UI;

/// <summary>
/// Optional on a canvas that draws as its own layer: disabling it stops pointer raycasts into that
/// canvas while it still draws. A canvas without one is raycast.
/// </summary>
public sealed class GraphicRaycaster : UIBehaviour
{
}
