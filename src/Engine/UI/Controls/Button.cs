using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Calls its <see cref="OnClick"/> handlers when clicked, or submitted with the keyboard, while interactable (its own
/// flag and every canvas group above). Tints its target graphic while highlighted, pressed or disabled.
/// </summary>
public class Button : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? targetGraphic;
    private bool pressed;

    public UIEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; the graphic on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set
        {
            if (targetGraphic is not null && targetGraphic != value)
                targetGraphic.StateTint = Color.White;
            targetGraphic = value;
        }
    }

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable() => Interactable && GroupState.InteractableAt(Transform);

    /// <summary>Under the pointer or with the keyboard focus, and interactable.</summary>
    public bool IsHighlighted =>
        IsActiveAndEnabled && (EventSystem.Hovered == GameObject || EventSystem.Selected == GameObject) && IsInteractable();

    /// <summary>The keyboard's click: the handlers run as for a click, when interactable.</summary>
    public void Submit()
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            pressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        RefreshTint();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }

    protected override void Update() => RefreshTint();

    protected override void OnDisable()
    {
        pressed = false;
        if (targetGraphic is not null)
            targetGraphic.StateTint = Color.White;
    }

    private void RefreshTint()
    {
        var graphic = TargetGraphic;
        if (graphic is null)
            return;
        if (Transition != Transition.ColorTint)
        {
            graphic.StateTint = Color.White;
            return;
        }
        graphic.StateTint = !IsInteractable() ? Colors.DisabledColor
            : pressed ? Colors.PressedColor
            : IsHighlighted ? Colors.HighlightedColor
            : Colors.NormalColor;
    }
}
