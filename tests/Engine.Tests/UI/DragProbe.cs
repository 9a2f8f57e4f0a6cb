using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes the drag notifications it receives into a shared list, with the pointer movement of each drag.</summary>
public sealed class DragProbe : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; set; } = [];

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"{Name}:begin");

    public void OnDrag(PointerEventData eventData) => Events.Add($"{Name}:drag {eventData.Delta.X},{eventData.Delta.Y}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"{Name}:end over {eventData.PointerCurrentObject?.Name}");
}
