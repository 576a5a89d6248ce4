/*
 * Local position, scale and rotation are what is stored; world values are worked out from them
 * through the chain of parents. The world matrix is cached, rebuilt when next read, and marked
 * dirty down the subtree when a local value is set or SetParent changes the parent. A link is held
 * on both sides, in the child's parentField and the parent's children, while a transform without a
 * parent belongs in its scene's roots. Code that changes one side must change the other.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>Position, rotation (degrees), scale and place in the hierarchy of a scene object.</summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    Transform parentField;
    Vector2 localPositionField;
    Vector2 localScaleField = Vector2.One;
    float localRotationField;
    Matrix3x2 worldCache;
    bool worldDirty = true;

    public Transform parent => parentField;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public Transform root { get { var t = this; while (t.parentField != null) t = t.parentField; return t; } }

    public Vector2 localPosition { get => localPositionField; set { localPositionField = value; MarkDirty(); } }
    public Vector2 localScale { get => localScaleField; set { localScaleField = value; MarkDirty(); } }
    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float localRotation { get => localRotationField; set { localRotationField = value; MarkDirty(); } }

    public Matrix3x2 localToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix();
                // The left matrix applies first, so a point goes through this transform and then
                // through the parent's.
                worldCache = parentField != null ? local * parentField.localToWorld : local;
                worldDirty = false;
            }
            return worldCache;
        }
    }

    /// <summary>
    /// Scales, then rotates, then moves: with scale 2, rotation 90 and position (10, 0), the point
    /// (1, 0) becomes (2, 0), (0, 2) and then (10, 2).
    /// </summary>
    protected virtual Matrix3x2 LocalMatrix()
        => Matrix3x2.CreateScale(localScaleField) * Matrix3x2.CreateRotation(localRotationField * MathF.PI / 180f) * Matrix3x2.CreateTranslation(localPositionField);

    public Vector2 position
    {
        get { var m = localToWorld; return new Vector2(m.M31, m.M32); }
        set
        {
            if (parentField == null) localPosition = value;
            else
            {
                // Takes the world point into the parent's space: under an unrotated parent at (10,
                // 0) with scale 2, world (14, 0) gives local (2, 0).
                Matrix3x2.Invert(parentField.localToWorld, out var inv);
                localPosition = Vector2.Transform(value, inv);
            }
        }
    }

    /// <summary>
    /// Angles are added without wrapping, so 350 under a parent at 20 reads as 370.
    /// </summary>
    public float rotation
    {
        get => localRotationField + (parentField?.rotation ?? 0f);
        set => localRotation = value - (parentField?.rotation ?? 0f);
    }

    public Vector2 lossyScale => parentField == null ? localScaleField : localScaleField * parentField.lossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, localToWorld);
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(localToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    public void Translate(Vector2 delta) => position += delta;

    protected internal void MarkDirty()
    {
        // A leaf that is already dirty only needs its hook called. With children the walk goes on
        // even when dirty, so descendants hear of each change.
        if (worldDirty && children.Count == 0) { OnTransformChanged(); return; }
        worldDirty = true;
        OnTransformChanged();
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>Raised when this transform or an ancestor moves (rect transforms re-layout).</summary>
    protected virtual void OnTransformChanged() { }

    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parentField) return;
        // Runs before any link changes, so a refused parent leaves the hierarchy as it was.
        for (var p = newParent; p != null; p = p.parentField)
            if (p == this) throw new InvalidOperationException("cannot parent an object to its own child");
        var worldPos = position;
        var worldRot = rotation;
        var go = gameObject;
        if (parentField != null) parentField.children.Remove(this);
        else go.scene?.RemoveRoot(go);
        parentField = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            if (newParent.gameObject.scene != go.scene) go.MoveToScene(newParent.gameObject.scene);
        }
        else go.scene?.AddRoot(go);
        // Needed even when the local values stay, since the cached matrix was built with the old
        // parent.
        MarkDirty();
        // Puts back position and rotation read under the old parent; localScale stays, so the
        // world scale may change.
        if (worldPositionStays) { position = worldPos; rotation = worldRot; }
        OnParentChanged();
        go.RefreshHierarchyActive();
    }

    protected virtual void OnParentChanged() { }

    IList<Transform> Siblings => parentField != null ? parentField.children : gameObject.scene.roots;

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    /// <summary>
    /// The index counts places after this transform is taken out: moving A to 2 in A, B, C first
    /// leaves B, C and then gives B, C, A. Clamping lets int.MaxValue mean last.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
        OnSiblingOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    protected virtual void OnSiblingOrderChanged() { }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform Find(string path)
    {
        var t = this;
        int start = 0;
        while (t != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform next = null;
            // The first child with the name is taken for good: with two children named A, "A/B" is
            // searched only under the first.
            for (int i = 0; i < t.children.Count; i++)
                if (part.SequenceEqual(t.children[i].gameObject.name)) { next = t.children[i]; break; }
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as its own child here, and null gives false.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentField) if (t == other) return true;
        return false;
    }

    // Used when a rect transform takes over from a plain one.
    internal void CopyHierarchyFrom(Transform old)
    {
        // The fields are written directly, so one MarkDirty at the end covers them all. Taking the
        // old transform's slot below keeps the sibling order.
        parentField = old.parentField;
        localPositionField = old.localPositionField;
        localScaleField = old.localScaleField;
        localRotationField = old.localRotationField;
        children.AddRange(old.children);
        foreach (var c in children) c.parentField = this;
        if (parentField != null) parentField.children[parentField.children.IndexOf(old)] = this;
        else
        {
            var roots = gameObject.scene?.roots;
            if (roots != null) { int i = roots.IndexOf(old); if (i >= 0) roots[i] = this; }
        }
        MarkDirty();
    }

    /// <summary>
    /// Cuts only the link to the parent; the children and the scene's roots are left as they are.
    /// </summary>
    internal void DetachAll()
    {
        if (parentField != null) parentField.children.Remove(this);
        parentField = null;
    }
}
