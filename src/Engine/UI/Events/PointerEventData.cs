using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The state of one press of the pointer, from going down to release, as handlers see it. Screen pixels, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous notification.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The primary button; the engine has a single pointer.</summary>
    public int Button => 0;

    /// <summary>The object that took the press (it gets the release and may get the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that was hit when the pointer went down, whether or not it handles the press.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that is dragged by this press, if any handles dragging.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public RaycastResult? PointerPressRaycast { get; internal set; }

    /// <summary>The topmost hit under the pointer at the latest notification.</summary>
    public RaycastResult? PointerCurrentRaycast { get; internal set; }

    public GameObject? PointerCurrentObject => PointerCurrentRaycast?.GameObject;

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag of another object has taken the press over.</summary>
    public bool EligibleForClick { get; internal set; } = true;

    /// <summary>Successive clicks on the same object within a short time (a double click is 2).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the press.</summary>
    public float PressTime { get; internal set; }
}
