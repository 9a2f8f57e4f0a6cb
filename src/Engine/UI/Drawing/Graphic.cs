using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>Something drawn on a canvas inside its rectangle, and a target for pointer raycasts.</summary>
public abstract class Graphic : UIBehaviour
{
    protected Graphic() => DrawRole = DrawRole.Graphic;

    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether enclosing masks clip this graphic; false draws it unclipped.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>The nearest canvas above (or on) this object, or null outside any canvas.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>A multiplier a control applies for its state (pressed, disabled) without touching <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour to draw with: own colour, state tint and the canvas-group alpha above.</summary>
    protected Color DrawColor(UIDrawContext context)
    {
        var c = Color * StateTint;
        return c with { A = c.A * context.Alpha };
    }

    /// <summary>Draws the graphic in its rectangle's local space through the context.</summary>
    protected abstract void OnDraw(UIDrawContext context);

    internal void Draw(UIDrawContext context)
    {
        context.Begin(Transform);
        try
        {
            OnDraw(context);
        }
        catch (Exception e)
        {
            Log.Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message} (drawing {GetType().Name} on '{Name}')\n{e.StackTrace}");
        }
    }
}
