using Engine.Core;

namespace Engine.UI;

/// <summary>Base of the interface components: they live on an object with a rectangle, added on demand.</summary>
public abstract class UIBehaviour : MonoBehaviour
{
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    protected override void Awake() => RectTransform.Of(GameObject);
}
