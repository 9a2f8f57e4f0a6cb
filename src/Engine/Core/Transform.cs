/*
 * Stores local position, rotation and scale, and derives the world values from them through the
 * chain of parents. Setters change local state and call MarkDirty; LocalToWorld rebuilds the
 * cached matrix only when it is next read. SetParent changes the hierarchy and can recompute the
 * local values so that the object stays put in the world. An object without a parent is listed in
 * its scene's roots instead of a children list, so moves and sibling order take one of two routes.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>Position, rotation and scale of an object, and its place in the hierarchy.</summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // The angles are recomputed so that both forms describe the same rotation;
        // LocalEulerAngles works the other way, keeping the given angles and deriving the
        // quaternion.
        set { localRotation = Quaternion.Normalize(value); localEuler = Euler.FromQuaternion(localRotation); MarkDirty(); }
    }

    /// <summary>Local angles in degrees, as last set (so 270 stays 270 rather than becoming -90).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set { localEuler = value; localRotation = Euler.ToQuaternion(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // The leftmost matrix applies first: with scale 2, no rotation and position (1, 0,
                // 0) under a parent moved to (10, 0, 0), the x of point (1, 0, 0) becomes 2, then
                // 3, then 13.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                // Reading the parent's matrix brings the parent up to date first, which upholds
                // the rule MarkDirty relies on.
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        // Concatenate applies its first argument first, so undoing the parent's rotation comes
        // second; the getter then gives the value back.
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => Parent is null ? localEuler : Euler.FromQuaternion(Rotation);
        set
        {
            if (Parent is null)
                LocalEulerAngles = value;
            else
                Rotation = Euler.ToQuaternion(value);
        }
    }

    /// <summary>The scale in world space, as a product of the scales up the hierarchy.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// When the matrix has no inverse, as with a zero scale, the world point comes back unchanged.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : worldPoint;

    /// <summary>Moves under a new parent (null: to the root of its scene), keeping the world position when asked.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // Checked before anything changes, so a refused move leaves the hierarchy intact; a loop
        // of parents would make Root and LocalToWorld recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException("A transform cannot be parented under itself.");
        }
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        DetachFromParent();
        Parent = parent;
        if (parent is null)
            GameObject.Scene.AddRoot(GameObject);
        else
        {
            parent.children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene)
                GameObject.SetSceneRecursive(parent.GameObject.Scene);
        }
        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Dividing by the parent's scale undoes it: world scale 2 under a parent of 4 gives a
            // local 0.5.
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        // Needed when the world position is not kept: reading Position above left a cached matrix
        // computed under the old parent.
        MarkDirty();
        OnParentChanged();
        GameObject.RefreshActivation();
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndexOf(GameObject) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? null : Parent.children;
        if (list is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }
        list.Remove(this);
        // The index counts places after the removal: with three children, int.MaxValue clamps to
        // 2, the last place, and a negative index to 0.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The first descendant with that name; a path "a/b" walks child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Each part is matched against direct children only, so a grandchild needs its whole
            // path, "a/b"; one missing part ends the search with null.
            current = current.children.FirstOrDefault(c => c.Name == part);
            if (current is null)
                return null;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>Hook for transforms whose geometry depends on the parent (interface rectangles).</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Hook for transforms that care about the order of their siblings.</summary>
    protected virtual void OnSiblingOrderChanged()
    {
    }

    protected void MarkDirty()
    {
        // A clean child always implies a clean parent, so a dirty transform has only dirty descendants.
        if (worldDirty)
            return;
        worldDirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
            GameObject.Scene.RemoveRoot(GameObject);
        else
            Parent.children.Remove(this);
        Parent = null;
    }

    /// <summary>Takes over the place of another transform (when a rectangle replaces a plain one).</summary>
    internal void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localEuler = old.localEuler;
        localScale = old.localScale;
        Parent = old.Parent;
        children.AddRange(old.children);
        foreach (var child in children)
            child.Parent = this;
        // Replaced at the same index to keep the sibling order. A root needs no swap, as scenes
        // list game objects rather than transforms.
        if (Parent is not null)
            Parent.children[Parent.children.IndexOf(old)] = this;
        old.children.Clear();
        old.Parent = null;
        MarkDirty();
    }

    /// <summary>
    /// A divisor near zero returns the dividend instead of dividing: 2 by 0 gives 2.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
