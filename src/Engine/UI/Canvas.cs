using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A screen-space surface that lays out, draws and hit-tests the UI objects below it. A root canvas covers the
/// screen: its rectangle is the screen size divided by <see cref="ScaleFactor"/> (canvas units), centred on the
/// screen. Canvases draw over the 3D view in ascending <see cref="SortingOrder"/>, and within a canvas in
/// hierarchy order (later siblings on top). A canvas below another canvas is drawn as part of it. Every object
/// below a canvas needs a <see cref="UI.RectTransform"/>; an object without one hides its subtree from the UI.
/// The canvas object's own transform moves, scales or turns the whole canvas about the screen centre; left at
/// the origin, world positions of UI objects are canvas units from the screen centre, so elements of canvases
/// with the same scale compare directly.
/// </summary>
public sealed class Canvas : Component, IUiDrawSource
{
    private RectTransform? _rectTransform;
    private int _sortingOrder;
    private float _scaleFactor = 1f;
    private bool _registered;
    private Matrix3x2 _canvasToScreen = Matrix3x2.Identity;
    private float _appliedScale = -1f;
    private int _appliedWidth = -1;
    private int _appliedHeight = -1;
    private int _appliedTransformVersion = -1;

    /// <summary>The canvas's own rectangle; on a root canvas it is driven by the screen.</summary>
    public RectTransform RectTransform => _rectTransform ??= UiObjects.RectOf(this);

    /// <summary>Drawing order among canvases; higher draws above and receives the pointer first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
                return;
            _sortingOrder = value;
            if (_registered)
            {
                UiDrawSources.Of(World).Invalidate();
                EventSystem.Of(World).InvalidateCanvasOrder();
            }
        }
    }

    /// <summary>Whether keys and a pad move a focus over this canvas's controls (off for overlays such as a debug panel).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The camera used to convert between world points and this canvas (the main camera when empty).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The scaler that sets <see cref="ScaleFactor"/>; found on the same object when enabled.</summary>
    public CanvasScaler? Scaler { get; internal set; }

    /// <summary>Screen pixels per canvas unit. Set it directly only on a canvas without a scaler.</summary>
    public float ScaleFactor
    {
        get => Scaler is { IsActiveAndEnabled: true } scaler ? scaler.ComputeScaleFactor(World.Screen.Width, World.Screen.Height) : _scaleFactor;
        set => _scaleFactor = MathF.Max(1e-4f, value);
    }

    /// <summary>True while enabled with no canvas above it: it draws and receives the pointer on its own.</summary>
    public bool IsRootCanvas => _registered;

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 Size => RectTransform.Rect.Size;

    /// <summary>Map from canvas units (origin at the canvas centre) to screen pixels.</summary>
    public Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            RefreshRootRect();
            return _canvasToScreen;
        }
    }

    /// <summary>
    /// The screen's safe area as anchors of this canvas: minimum = position / screen size,
    /// maximum = (position + size) / screen size.
    /// </summary>
    public (Vector2 Min, Vector2 Max) SafeAreaAnchors()
    {
        var screen = World.Screen;
        var area = screen.SafeArea;
        var size = new Vector2(screen.Width, screen.Height);
        return (area.Min / size, area.Max / size);
    }

    /// <summary>Converts a screen pixel (origin bottom-left) to canvas units relative to the canvas centre.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint) =>
        Matrix3x2.Invert(CanvasToScreenMatrix, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToScreenMatrix);

    /// <summary>
    /// Where a world point appears on this canvas, in canvas units relative to the canvas centre, seen through
    /// <paramref name="camera"/> (or <see cref="WorldCamera"/>, or the main camera). Null without a camera or
    /// when the point is behind it.
    /// </summary>
    public Vector2? WorldToCanvasPoint(Vector3 worldPoint, Camera? camera = null)
    {
        camera ??= WorldCamera ?? Camera.Main(World);
        if (camera is null)
            return null;
        var screen = camera.WorldToScreenPoint(worldPoint, World.Screen);
        if (screen.Z <= 0f)
            return null;
        return ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The world point <paramref name="distance"/> in front of the camera under a canvas point; null without a camera.</summary>
    public Vector3? CanvasToWorldPoint(Vector2 canvasPoint, float distance, Camera? camera = null)
    {
        camera ??= WorldCamera ?? Camera.Main(World);
        if (camera is null)
            return null;
        var (origin, direction) = camera.ScreenPointToRay(CanvasToScreenPoint(canvasPoint), World.Screen);
        var forward = camera.Transform.Forward;
        var along = Vector3.Dot(direction, forward);
        return along <= 1e-6f ? null : origin + direction * (distance / along);
    }

    /// <summary>Runs layout groups and size fitters and brings every rectangle below this canvas up to date.</summary>
    public void UpdateLayout()
    {
        if (_registered)
            CanvasLayout.Run(RectTransform);
    }

    /// <summary>Appends this canvas's draw commands; called by the renderer.</summary>
    public void Draw(UiDrawList list)
    {
        if (!_registered)
            return;
        UpdateLayout();
        CanvasRenderer.Draw(this, list);
    }

    protected internal override void Awake()
    {
        GameObject.Layer = UiLayers.Ui;
        _ = RectTransform;
    }

    protected internal override void OnEnable()
    {
        if (Scaler is null && GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
            Scaler = scaler;
        if (HasCanvasAbove())
        {
            if (RectTransform.DrivingCanvas == this)
                RectTransform.DrivingCanvas = null;
            return;
        }

        _registered = true;
        RectTransform.DrivingCanvas = this;
        _appliedScale = -1f;
        UiDrawSources.Of(World).Add(this);
        EventSystem.Of(World).AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        // The rectangle stays driven by the screen while hidden, so its children keep their places.
        if (!_registered)
            return;
        _registered = false;
        UiDrawSources.Of(World).Remove(this);
        EventSystem.Of(World).RemoveCanvas(this);
    }

    protected internal override void OnDestroy()
    {
        if (_rectTransform?.DrivingCanvas == this)
            _rectTransform.DrivingCanvas = null;
    }

    /// <summary>
    /// Sizes the root rectangle from the screen, and maps the canvas object's own space to the screen: the
    /// object's transform (so a whole screen can be slid, scaled or faded in), then the scale factor, then the
    /// screen centre.
    /// </summary>
    internal void RefreshRootRect()
    {
        var screen = World.Screen;
        var scale = ScaleFactor;
        var transformVersion = Transform.Version;
        if (scale == _appliedScale && screen.Width == _appliedWidth && screen.Height == _appliedHeight && transformVersion == _appliedTransformVersion)
            return;
        _appliedScale = scale;
        _appliedWidth = screen.Width;
        _appliedHeight = screen.Height;
        _appliedTransformVersion = transformVersion;
        var size = new Vector2(screen.Width / scale, screen.Height / scale);
        RectTransform.SetDrivenRect(new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y));
        var world = Transform.LocalToWorldMatrix;
        var objectToWorld = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        _canvasToScreen = objectToWorld * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen.Width * 0.5f, screen.Height * 0.5f);
    }

    private bool HasCanvasAbove()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
                return true;
        }

        return false;
    }

}
