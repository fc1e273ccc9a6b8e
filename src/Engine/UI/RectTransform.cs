using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, beside the object's <see cref="Transform"/>.
/// Anchors (0..1 of the parent's size) mark a reference area in the parent; <see cref="SizeDelta"/> is the size
/// beyond that area; <see cref="AnchoredPosition"/> places the <see cref="Pivot"/> relative to the point of the
/// anchor area at the pivot's fraction. The rectangle is computed lazily and cached; the object's local x and y
/// follow it, while rotation and scale stay on the <see cref="Transform"/>. Moving the transform directly (a tween
/// of the local position) shifts the anchored position by the same amount.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect;
    private int _version = 1;
    private bool _dirty = true;
    private RectTransform? _parentUsed;
    private int _parentVersionUsed;
    private Transform? _parentTransformSeen;
    private RectTransform? _parentRectSeen;
    private Vector2 _writtenPosition;
    private bool _hasWritten;
    private int _localMatrixVersion = -1;
    private Matrix3x2 _localMatrix;

    /// <summary>Anchor corner at the lower left, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Anchor corner at the upper right, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the object is placed, rotated and scaled by, as fractions of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbExternalMove();
            return _anchoredPosition;
        }
        set
        {
            AbsorbExternalMove();
            Set(ref _anchoredPosition, value);
        }
    }

    /// <summary>Size beyond the anchor area; with equal anchors it is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            MarkChanged();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            MarkChanged();
        }
    }

    /// <summary>The rectangle in the object's own space: the pivot is the origin; canvas units.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The transform's local scale (pressing and appearing animations scale it).</summary>
    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>Rotation about the screen's normal in degrees, counter-clockwise.</summary>
    public float ZRotation
    {
        get => MathUtil.ToEuler(Transform.LocalRotation).Z;
        set => Transform.LocalRotation = MathUtil.Euler(0f, 0f, value);
    }

    /// <summary>The parent's rectangle transform, if the parent has one.</summary>
    public RectTransform? Parent => FindParent();

    /// <summary>The root canvas this object is drawn by, if any.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var rect = t.GameObject.GetComponent<RectTransform>();
                if (rect?.DrivingCanvas is not null)
                    return rect.DrivingCanvas;
            }

            return null;
        }
    }

    /// <summary>Set on the rectangle of a root canvas, whose size follows the screen instead of a parent.</summary>
    internal Canvas? DrivingCanvas { get; set; }

    /// <summary>Extra scale applied only when drawing this subtree (a pressed button shrinks).</summary>
    internal float VisualScale { get; set; } = 1f;

    /// <summary>Rises whenever <see cref="Rect"/> changes; children compare it to skip work.</summary>
    internal int Version => _version;

    /// <summary>The last computed rectangle, without refreshing.</summary>
    internal Rect CachedRect => _rect;

    /// <summary>Local 2D affine of the transform (scale, rotation, position), cached on the transform's version.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var transform = Transform;
            if (transform.Version != _localMatrixVersion)
            {
                _localMatrixVersion = transform.Version;
                var m = Matrix4x4.CreateScale(transform.LocalScale) * Matrix4x4.CreateFromQuaternion(transform.LocalRotation);
                var p = transform.LocalPosition;
                _localMatrix = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, p.X, p.Y);
            }

            return _localMatrix;
        }
    }

    private bool Attached => GameObject is not null;

    /// <summary>Creates a child object with a rectangle transform, on this object's layer.</summary>
    public RectTransform CreateChild(string name)
    {
        var child = World.CreateObject(name, Transform);
        child.Layer = GameObject.Layer;
        return child.AddComponent<RectTransform>();
    }

    /// <summary>Creates a UI object with a rectangle transform under <paramref name="parent"/> (or as a root).</summary>
    public static RectTransform Create(World world, string name, Transform? parent = null)
    {
        var gameObject = world.CreateObject(name, parent);
        gameObject.Layer = UiLayers.Ui;
        return gameObject.AddComponent<RectTransform>();
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min == _anchorMin && max == _anchorMax)
            return;
        _anchorMin = min;
        _anchorMax = max;
        MarkChanged();
    }

    /// <summary>Stretches over the parent with the given insets in canvas units.</summary>
    public void Fill(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        AbsorbExternalMove();
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left, bottom) + _sizeDelta * _pivot;
        MarkChanged();
    }

    /// <summary>Sets the size along an axis, keeping the anchors, by adjusting <see cref="SizeDelta"/>.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = FindParent()?.Rect.Size ?? Vector2.Zero;
        var delta = _sizeDelta;
        var i = (int)axis;
        delta = WithAxis(delta, i, size - AxisValue(parentSize, i) * (AxisValue(_anchorMax, i) - AxisValue(_anchorMin, i)));
        SizeDelta = delta;
    }

    /// <summary>Anchors to one parent edge and places the object <paramref name="inset"/> from it with <paramref name="size"/>.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        AbsorbExternalMove();
        var pivot = AxisValue(_pivot, axis);
        var anchorMin = WithAxis(_anchorMin, axis, anchor);
        var anchorMax = WithAxis(_anchorMax, axis, anchor);
        var sizeDelta = WithAxis(_sizeDelta, axis, size);
        var position = WithAxis(_anchoredPosition, axis, end ? -inset - size * (1f - pivot) : inset + size * pivot);
        // Layout groups call this every pass; unchanged values must not dirty anything.
        if (anchorMin == _anchorMin && anchorMax == _anchorMax && sizeDelta == _sizeDelta && position == _anchoredPosition)
            return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = sizeDelta;
        _anchoredPosition = position;
        MarkChanged();
    }

    /// <summary>Brings the cached rectangle and the local position up to date, walking up to the root.</summary>
    internal void Refresh()
    {
        if (!Attached)
            return;
        if (DrivingCanvas is not null)
        {
            DrivingCanvas.RefreshRootRect();
            return;
        }

        var parent = FindParent();
        if (parent is null)
        {
            RefreshWith(null);
            return;
        }

        parent.Refresh();
        RefreshWith(parent);
    }

    /// <summary>Brings this rectangle up to date against a parent that is already up to date.</summary>
    internal void RefreshWith(RectTransform? parent)
    {
        AbsorbExternalMove();
        var parentVersion = parent?._version ?? 0;
        if (!_dirty && parent == _parentUsed && parentVersion == _parentVersionUsed)
            return;
        var parentRect = parent?._rect ?? default;
        var anchorMin = parentRect.Min + _anchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + _anchorMax * parentRect.Size;
        var size = anchorMax - anchorMin + _sizeDelta;
        var position = anchorMin + (anchorMax - anchorMin) * _pivot + _anchoredPosition;
        SetRect(new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y));
        WritePosition(position);
        _dirty = false;
        _parentUsed = parent;
        _parentVersionUsed = parentVersion;
    }

    /// <summary>Sets the rectangle of a root canvas.</summary>
    internal void SetDrivenRect(Rect rect)
    {
        _pivot = new Vector2(0.5f);
        SetRect(rect);
        _dirty = false;
    }

    internal RectTransform? FindParent()
    {
        var parentTransform = Transform.Parent;
        if (parentTransform != _parentTransformSeen || (parentTransform is not null && (_parentRectSeen is null || _parentRectSeen.IsDestroyed)))
        {
            _parentTransformSeen = parentTransform;
            _parentRectSeen = parentTransform?.GameObject.GetComponent<RectTransform>();
        }

        return _parentRectSeen;
    }

    private void SetRect(Rect rect)
    {
        if (rect == _rect)
            return;
        _rect = rect;
        _version++;
        // Children are placed from this rectangle; keep their transforms current at once.
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).GameObject.GetComponent<RectTransform>()?.RefreshWith(this);
    }

    private void WritePosition(Vector2 position)
    {
        var local = Transform.LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
            Transform.LocalPosition = new Vector3(position.X, position.Y, local.Z);
        _writtenPosition = position;
        _hasWritten = true;
    }

    /// <summary>Takes over a move of the transform made by someone else (a tween of the local position).</summary>
    private void AbsorbExternalMove()
    {
        if (!_hasWritten || !Attached || DrivingCanvas is not null)
            return;
        var local = Transform.LocalPosition;
        if (local.X == _writtenPosition.X && local.Y == _writtenPosition.Y)
            return;
        _anchoredPosition += new Vector2(local.X - _writtenPosition.X, local.Y - _writtenPosition.Y);
        _writtenPosition = new Vector2(local.X, local.Y);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        _dirty = true;
        Refresh();
    }

    internal static float AxisValue(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
