using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// A 3D model shown inside a screen rectangle, drawn by the UI camera: it stands on the rectangle's bottom edge,
/// turning slowly about its own middle, sized so that its larger side (height, or width seen from any side) fills the
/// rectangle (times <see cref="uiScale"/>): a plant and a bed are both seen whole and large. Canvas units are not world units, so the model lives outside the canvas; it hides while this
/// component is inactive and goes with it. Made with <see cref="AddTo"/>, it shows above the card it stands on.
/// </summary>
public class ModelPreview : Component
{
    public const float Depth = 12f;

    /// <summary>Share of the rectangle's height the model's larger side takes.</summary>
    public float fill = 0.78f;
    public Vector3 uiScale = Vector3.One;
    public float turnSpeed = 35f;
    public float tiltDegrees = 15f;

    private GameObject? _model;
    private RectTransform? _rect;
    private float _turn = 160f;
    private Bounds _bounds = new(Vector3.Zero, Vector3.One);

    public GameObject? Model => _model;

    /// <summary>A preview filling <paramref name="rect"/>, its model shown over whatever the interface draws under it (an opaque card).</summary>
    public static ModelPreview AddTo(RectTransform rect)
    {
        var picture = rect.CreateChild("Picture");
        picture.Fill();
        picture.GameObject.AddComponent<LayerPicture>();
        return rect.GameObject.AddComponent(new ModelPreview());
    }

    /// <summary>Shows <paramref name="model"/> (taken over: moved to the UI layer and out of any parent), replacing the previous one.</summary>
    public void Show(GameObject model)
    {
        if (_model is { IsDestroyed: false })
            World.Destroy(_model);
        _model = model;
        model.Transform.SetParent(null, worldPositionStays: false);
        model.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        model.Transform.LocalScale = Vector3.One;
        _bounds = BoundsOf(model);
        model.SetLayerRecursively(UiLayers.Ui);
        model.SetActive(IsActiveAndEnabled);
    }

    /// <summary>The box around every mesh of <paramref name="model"/>, standing unscaled at the origin.</summary>
    private static Bounds BoundsOf(GameObject model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var box = mesh.Bounds;
            var toModel = renderer.Transform.LocalToWorldMatrix;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                var point = Vector3.Transform(local, toModel);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }

        return min.X <= max.X ? Bounds.FromMinMax(min, max) : new Bounds(Vector3.Zero, Vector3.One);
    }

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        if (_model is { IsDestroyed: false })
            _model.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (_model is { IsDestroyed: false })
            _model.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_model is { IsDestroyed: false })
            World.Destroy(_model);
    }

    protected override void LateUpdate()
    {
        if (_model is null || _rect is null || Camera.Ui(World) is not { } camera)
            return;
        var screen = World.Screen;
        var area = _rect.ScreenRect();
        var tanHalf = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var aspect = (float)screen.Width / Math.Max(1, screen.Height);
        var ndcX = area.Center.X / Math.Max(1, screen.Width) * 2f - 1f;
        var ndcY = (area.Y + area.Height * 0.12f) / Math.Max(1, screen.Height) * 2f - 1f;
        var feet = new Vector3(ndcX * tanHalf * aspect * Depth, ndcY * tanHalf * Depth, Depth);
        var visibleHeight = 2f * Depth * tanHalf;
        // Turning, its width is at most the diagonal of its footprint.
        var size = _bounds.Size;
        var largest = MathF.Max(size.Y, MathF.Sqrt(size.X * size.X + size.Z * size.Z));
        var scale = area.Height * fill / Math.Max(1, screen.Height) * visibleHeight / MathF.Max(0.01f, largest);
        _turn += turnSpeed * World.Time.UnscaledDeltaTime;
        var rotation = camera.Transform.Rotation * MathUtil.Euler(tiltDegrees, _turn, 0f);
        var scaled = uiScale * scale;
        var foot = new Vector3(_bounds.Center.X, _bounds.Min.Y, _bounds.Center.Z) * scaled;
        var model = _model.Transform;
        model.SetPositionAndRotation(camera.Transform.TransformPoint(feet) - Vector3.Transform(foot, rotation), rotation);
        model.LocalScale = scaled;
    }
}
