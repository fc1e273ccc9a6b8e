using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace UI.Widgets;

/// <summary>
/// A 3D model shown inside a screen rectangle, drawn by the UI camera: it stands on the rectangle's bottom edge,
/// sized so <see cref="modelHeight"/> world units fill the rectangle's height (times <see cref="uiScale"/>), and
/// turns slowly. Canvas units are not world units, so the model lives outside the canvas; it hides while this
/// component is inactive and goes with it.
/// </summary>
public class ModelPreview : Component
{
    public const float Depth = 12f;

    public float modelHeight = 3.4f;
    public Vector3 uiScale = Vector3.One;
    public float turnSpeed = 35f;
    public float tiltDegrees = 15f;

    private GameObject? _model;
    private RectTransform? _rect;
    private float _turn = 160f;

    public GameObject? Model => _model;

    /// <summary>Shows <paramref name="model"/> (taken over: moved to the UI layer and out of any parent), replacing the previous one.</summary>
    public void Show(GameObject model)
    {
        if (_model is { IsDestroyed: false })
            World.Destroy(_model);
        _model = model;
        model.Transform.SetParent(null, worldPositionStays: false);
        model.SetLayerRecursively(UiLayers.Ui);
        model.SetActive(IsActiveAndEnabled);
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
        var scale = area.Height * 0.8f / Math.Max(1, screen.Height) * visibleHeight / modelHeight;
        _turn += turnSpeed * World.Time.UnscaledDeltaTime;
        var model = _model.Transform;
        model.SetPositionAndRotation(camera.Transform.TransformPoint(feet), camera.Transform.Rotation * MathUtil.Euler(tiltDegrees, _turn, 0f));
        model.LocalScale = uiScale * scale;
    }
}
