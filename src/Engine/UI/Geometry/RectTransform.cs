using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors in its parent rectangle.
/// Units are y-up. The local position always follows from the anchors, the pivot, the anchored position
/// and the parent's size: it is recomputed whenever one of them changes, and a local position set
/// directly (a move tween, a world-position-keeping reparent) is taken back into the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly List<RectTransform> fresh = [];

    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 size;
    private Vector3 appliedLocalPosition;
    private Vector2 childrenPivot = new(float.NaN);
    private bool dirty = true;
    private Matrix4x4 invertedWorld = new(float.NaN, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
    private Matrix4x4 worldInverse;
    private bool worldInvertible;

    public RectTransform() => fresh.Add(this);

    /// <summary>Raised when the rectangle's size changes, during the change.</summary>
    public event Action? SizeChanged;

    /// <summary>Lower-left anchor, normalised in the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>Upper-right anchor, normalised in the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point the rectangle is positioned, rotated and scaled about, normalised, (0, 0) bottom-left.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            TakeBackMovedPosition();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors (the plain size for point anchors).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - OffsetMin;
            sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - pivot);
            Recompute(false);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - OffsetMax;
            sizeDelta += shift;
            anchoredPosition += shift * pivot;
            Recompute(false);
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot; Y is the bottom edge (y up).</summary>
    public RectF Rect
    {
        get
        {
            EnsureLayout();
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
    }

    /// <summary>Gives the rectangle this size along the axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float value)
    {
        EnsureLayout();
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var delta = sizeDelta;
        if (axis == RectAxis.Horizontal)
            delta.X = value - parentSize.X * (anchorMax.X - anchorMin.X);
        else
            delta.Y = value - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>The four corners in its own space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0f);
        corners[1] = new Vector3(r.X, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.Y, 0f);
    }

    /// <summary>The four corners in world space (screen pixels, y up): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorld;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], matrix);
    }

    /// <summary>The axis-aligned bounds of the rectangle on screen, in screen pixels (y down).</summary>
    public RectF GetScreenRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        var min = CanvasSpace.ToScreen(corners[0]);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var p = CanvasSpace.ToScreen(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>A screen point (pixels, y down) in this rectangle's own space.</summary>
    /// <remarks>A rectangle scaled to nothing has no inside: every point maps to NaN.</remarks>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint)
    {
        EnsureLayout();
        var world = LocalToWorld;
        // Pointer tests ask every frame: the inverse is kept while the matrix stays the same.
        if (world != invertedWorld)
        {
            worldInvertible = Matrix4x4.Invert(world, out worldInverse);
            invertedWorld = world;
        }
        if (!worldInvertible)
            return new Vector2(float.NaN);
        var local = Vector3.Transform(CanvasSpace.ToWorld(screenPoint), worldInverse);
        return new Vector2(local.X, local.Y);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var point = ScreenToLocalPoint(screenPoint);
        var r = Rect;
        return point.X >= r.X && point.X <= r.XMax && point.Y >= r.Y && point.Y <= r.YMax;
    }

    /// <summary>The object's rectangle, added in place of its plain transform when it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.Transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    protected override void OnParentChanged() => Recompute(LocalPosition != appliedLocalPosition);

    private RectTransform? ParentRect => Parent as RectTransform;

    private void Change(ref Vector2 field, Vector2 value)
    {
        EnsureLayout();
        if (field == value)
            return;
        TakeBackMovedPosition();
        field = value;
        Recompute(false);
    }

    /// <summary>Brings a rectangle that has never been placed up to date (its parent first).</summary>
    internal void EnsureLayout()
    {
        if (!dirty || IsDestroyed)
            return;
        ParentRect?.EnsureLayout();
        Recompute(false);
    }

    private void TakeBackMovedPosition()
    {
        var current = LocalPosition;
        if (current.X == appliedLocalPosition.X && current.Y == appliedLocalPosition.Y)
            return;
        anchoredPosition += new Vector2(current.X - appliedLocalPosition.X, current.Y - appliedLocalPosition.Y);
        appliedLocalPosition = current;
    }

    /// <param name="keepLocalPosition">The local position was set for a new parent: derive the anchored position from it.</param>
    private void Recompute(bool keepLocalPosition)
    {
        if (IsDestroyed)
            return;
        dirty = false;
        var parent = ParentRect;
        var parentSize = parent?.size ?? Vector2.Zero;
        var parentMin = parent is null ? Vector2.Zero : -parent.pivot * parentSize;
        var reference = parentMin + parentSize * (anchorMin + (anchorMax - anchorMin) * pivot);
        var current = LocalPosition;
        if (keepLocalPosition)
            anchoredPosition = new Vector2(current.X, current.Y) - reference;
        else
            TakeBackMovedPosition();

        var local = reference + anchoredPosition;
        var target = new Vector3(local.X, local.Y, current.Z);
        if (target != current)
            LocalPosition = target;
        appliedLocalPosition = target;

        var newSize = parentSize * (anchorMax - anchorMin) + sizeDelta;
        if (newSize == size && pivot == childrenPivot)
            return;
        var sizeChanged = newSize != size;
        size = newSize;
        childrenPivot = pivot;
        // The children's anchors refer to this rectangle's size and pivot. By index: a size-change
        // handler further down may move children around.
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is RectTransform rect)
                rect.Recompute(false);
        }
        if (sizeChanged)
            SizeChanged?.Invoke();
    }

    /// <summary>Places every rectangle created since the last frame's layout, now that it has its parent.</summary>
    internal static void PlaceFresh()
    {
        if (fresh.Count == 0)
            return;
        var batch = fresh.ToArray();
        fresh.Clear();
        foreach (var rect in batch)
            rect.EnsureLayout();
    }

    internal static void Reset() => fresh.Clear();
}
