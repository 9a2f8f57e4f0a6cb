namespace Engine.UI;

/// <summary>
/// Lets the pointer drag <see cref="content"/> inside this rectangle (the viewport), along the enabled axes. The
/// content is held so it never leaves a gap at either end; content smaller than the viewport stays at its start.
/// The content's pivot and anchors are expected at its top-left corner, as a scrolled list lays them out.
/// </summary>
public sealed class ScrollRect : UIBehaviour, IDragHandler
{
    public RectTransform? content;
    public bool horizontal = true;
    public bool vertical;

    /// <summary>0 shows the content's start (left edge), 1 its end.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            var range = HorizontalRange();
            return range <= 0f || content is null ? 0f : -content.AnchoredPosition.X / range;
        }
        set
        {
            if (content is null)
                return;
            var range = HorizontalRange();
            content.AnchoredPosition = content.AnchoredPosition with { X = -Math.Clamp(value, 0f, 1f) * Math.Max(0f, range) };
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (content is null)
            return;
        var canvas = GetComponentInParent<Canvas>();
        var delta = canvas?.ScreenDeltaToCanvas(eventData.Delta) ?? CanvasSpace.ScreenDeltaToWorld(eventData.Delta);
        var position = content.AnchoredPosition;
        if (horizontal)
            position.X = Math.Clamp(position.X + delta.X, -Math.Max(0f, HorizontalRange()), 0f);
        if (vertical)
            position.Y = Math.Clamp(position.Y + delta.Y, 0f, Math.Max(0f, VerticalRange()));
        content.AnchoredPosition = position;
    }

    private float HorizontalRange() => content is null ? 0f : content.Size.X - RectTransform.Size.X;

    private float VerticalRange() => content is null ? 0f : content.Size.Y - RectTransform.Size.Y;
}
