namespace Engine.UI;

/// <summary>Told when the pointer is released over the same object it went down on, unless a drag took over.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
