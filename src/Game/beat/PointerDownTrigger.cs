using Engine.Core;
using Engine.UI;

namespace JinglooBeat;

/// <summary>Hears a press on its object (or on a child that does not take it) and calls its listeners.</summary>
public sealed class PointerDownTrigger : MonoBehaviour, IPointerDownHandler
{
    public UIEvent OnDown { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => OnDown.Invoke();
}
