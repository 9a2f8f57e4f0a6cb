using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Turns the pointer of <see cref="Input"/> into notifications to interface objects, once per frame before
/// the updates. Down goes to the topmost object under the pointer that handles it (or the nearest parent that
/// does); up goes to the object that took the press; click follows only when the release is over that same
/// object. A press that moves past <see cref="DragThreshold"/> begins a drag of the nearest drag handler; the drag
/// is told every move and ends at the release. Handlers that fail are logged and the others still run.
/// </summary>
public static class EventSystem
{
    private const float MultiClickInterval = 0.3f;

    private static readonly List<RaycastResult> hits = [];
    private static PointerEventData? pointer;
    private static GameObject? lastClicked;
    private static float lastClickTime = float.NegativeInfinity;
    private static int lastClickCount;

    /// <summary>How far, in screen pixels, a press must move before it becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>False stops all pointer processing (raycasts still answer).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The press in progress, or null while the pointer is up.</summary>
    public static PointerEventData? CurrentPointer => pointer;

    /// <summary>What a click at the pointer would reach this frame (the click handler over the topmost hit), or null.</summary>
    public static GameObject? Hovered { get; private set; }

    /// <summary>The control with the keyboard focus: Tab moves it along the buttons on screen, Enter clicks it.</summary>
    public static GameObject? Selected { get; set; }

    /// <summary>Every raycast-target graphic under the screen point, topmost first.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        GraphicRaycast.RaycastAll(screenPoint, results);
        return results;
    }

    /// <summary>Whether an interface graphic is under the pointer now (world input should then stay out).</summary>
    public static bool IsPointerOverGameObject()
    {
        GraphicRaycast.RaycastAll(Input.PointerPosition, hits);
        return hits.Count > 0;
    }

    internal static void Process()
    {
        if (!Enabled)
        {
            pointer = null;
            Hovered = null;
            return;
        }
        var position = Input.PointerPosition;
        Hovered = EventDispatch.FindHandler<IPointerClickHandler>(GraphicRaycast.TopmostAt(position));
        KeyboardFocus.Process();
        if (Input.GetPointerDown())
            Press(position);
        if (pointer is not null)
            Move(position);
        if (pointer is not null && (Input.GetPointerUp() || !Input.GetPointer()))
            Release(position);
    }

    internal static void Reset()
    {
        hits.Clear();
        pointer = null;
        lastClicked = null;
        lastClickTime = float.NegativeInfinity;
        lastClickCount = 0;
        DragThreshold = 10f;
        Enabled = true;
        Hovered = null;
        Selected = null;
    }

    private static void Press(Vector2 position)
    {
        if (pointer is not null)
            Release(position);
        var hit = TopmostAt(position);
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            PointerPressRaycast = hit,
            PointerCurrentRaycast = hit,
            PressTime = Time.UnscaledTime,
        };
        pointer = data;
        var target = hit?.GameObject;
        data.RawPointerPress = target;
        data.PointerPress = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(target, h => h.OnPointerDown(data))
            ?? EventDispatch.FindHandler<IPointerClickHandler>(target);
        data.PointerDrag = EventDispatch.FindHandler<IDragHandler>(target);
    }

    private static void Move(Vector2 position)
    {
        var data = pointer!;
        data.Delta = position - data.Position;
        data.Position = position;
        var moving = data.Delta != Vector2.Zero;
        if (data.PointerDrag is null || !moving)
            return;
        data.PointerCurrentRaycast = TopmostAt(position);
        if (!data.Dragging && Vector2.DistanceSquared(position, data.PressPosition) >= DragThreshold * DragThreshold)
        {
            EventDispatch.Execute<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            data.Dragging = true;
        }
        if (!data.Dragging)
            return;
        // A drag of another object takes the press over: the pressed object is released and will not be clicked.
        if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
        {
            EventDispatch.Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        EventDispatch.Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    private static void Release(Vector2 position)
    {
        var data = pointer!;
        pointer = null;
        data.Position = position;
        var hit = TopmostAt(position);
        data.PointerCurrentRaycast = hit;
        var pressed = data.PointerPress;
        EventDispatch.Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
        var clickTarget = EventDispatch.FindHandler<IPointerClickHandler>(hit?.GameObject);
        if (pressed is not null && pressed == clickTarget && data.EligibleForClick)
        {
            var now = Time.UnscaledTime;
            lastClickCount = pressed == lastClicked && now - lastClickTime < MultiClickInterval ? lastClickCount + 1 : 1;
            lastClicked = pressed;
            lastClickTime = now;
            data.ClickCount = lastClickCount;
            EventDispatch.Execute<IPointerClickHandler>(pressed, h => h.OnPointerClick(data));
        }
        if (data.Dragging)
            EventDispatch.Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        data.Dragging = false;
    }

    private static RaycastResult? TopmostAt(Vector2 position)
    {
        GraphicRaycast.RaycastAll(position, hits);
        return hits.Count > 0 ? hits[0] : null;
    }
}
