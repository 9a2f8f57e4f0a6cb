namespace Engine.UI;

/// <summary>Told when the pointer is released after a drag of the object.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
