/*
 * Holds an object's local pose and its place in the hierarchy, and works out the world pose on
 * demand. Setters of world values convert into the parent's space and store local ones. A pose
 * change goes through Invalidate, which marks this transform and its descendants dirty; the next
 * world read rebuilds through Refresh, parents first. Parent and _children are two sides of one
 * link that SetParent keeps in step, telling the World when a transform becomes or stops being a
 * root.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent.
/// Coordinates are left-handed as in most game engines: +X right, +Y up, +Z forward.
/// World values are derived from a cached world matrix that is rebuilt only after a change.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// A dirty transform has only dirty descendants, since Refresh cleans the parent before the
    /// child; Invalidate relies on this.
    /// </summary>
    private bool _dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    /// <summary>Rises on every change of this transform or of a parent; renderers use it to skip unchanged work.</summary>
    public int Version { get; private set; }

    public Transform Root => Parent is null ? this : Parent.Root;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Euler angles in degrees, applied Z, then X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// A zero scale on one axis makes the matrix non-invertible; the identity is then used, and
    /// InverseTransformPoint returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        // Under a parent at (10, 0, 0) with scale 2 and no rotation, world (14, 0, 0) is stored as
        // local (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // Solves world = parent * local, as used in Refresh, for local, so the parent's inverse
        // has to stand on the left.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>Scale of the object in world space, ignoring any shear from rotated, non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns the object so its forward axis points at <paramref name="worldTarget"/>.</summary>
    public void LookAt(Vector3 worldTarget, Vector3? worldUp = null)
    {
        var direction = worldTarget - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = MathUtil.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (or to the root when null).
    /// With <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // The walk starts at the new parent itself, so parenting a transform to itself is refused
        // too. A loop would make Root and Refresh recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent \"{GameObject.Name}\" under its own child \"{parent!.GameObject.Name}\".");
        }

        // Read before the links change, as these values are derived through the old parent.
        // Reading Position also leaves this transform clean, so the Invalidate below reaches the
        // children.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        if (Parent is null)
            GameObject.World.OnRootChanged(this, isRoot: false);
        else
            RemoveFrom(Parent._children);
        Parent = parent;
        if (parent is null)
            GameObject.World.OnRootChanged(this, isRoot: true);
        else
            parent._children.Add(this);
        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 becomes local 3; on a parent axis of nearly
            // zero, Divide keeps the 6.
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        Invalidate();
        // Comes after the relinking, since the active state is computed from the new Parent and
        // may trigger callbacks that look at the hierarchy.
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>Children go from the last first when a level is taken away, so they are looked for from the back.</summary>
    private void RemoveFrom(List<Transform> siblings)
    {
        var index = siblings.LastIndexOf(this);
        if (index >= 0)
            siblings.RemoveAt(index);
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.World.RootIndexOf(this) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.World.SetRootIndex(this, index);
            return;
        }

        var siblings = Parent._children;
        // Removed first, so the index counts places among the remaining siblings: moving A to 2 in
        // A, B, C gives B, C, A. The clamp lets SetAsLastSibling pass int.MaxValue.
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Version++;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name, depth first; a path with '/' walks names level by level.</summary>
    public Transform? Find(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            // Looks at any depth below the previous match, so "Body/Hand" also finds a Hand two
            // levels under Body. The first match of a part is final, with no second try from
            // another one.
            current = current.FindDeep(part);
            if (current is null)
                return null;
        }

        return current;
    }

    private Transform? FindDeep(string name)
    {
        // Direct children are checked before descending, so a direct child wins over a deeper
        // namesake in an earlier branch.
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
                return child;
        }

        foreach (var child in _children)
        {
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
                return true;
        }

        return false;
    }

    internal List<Transform> Children => _children;

    private void Invalidate()
    {
        Version++;
        // The descendants are dirty already, so repeated changes between two reads do not walk the
        // subtree again.
        if (_dirty)
            return;
        _dirty = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        // Vectors are rows here, so the leftmost factor acts first: with scale 2 and position (5,
        // 0, 0), the local point (1, 0, 0) becomes (2, 0, 0), then (7, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            // In a quaternion product the right factor acts first, hence the order opposite to the
            // matrices. Rotation is tracked apart from the matrix, so scale does not get into it.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _dirty = false;
    }

    /// <summary>
    /// A divisor within 1e-8 of zero leaves the value undivided instead of yielding infinity or
    /// NaN.
    /// </summary>
    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-8f ? value : value / by;
}
