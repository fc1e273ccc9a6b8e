using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Infrastructure.Services;

namespace Entities.MorphsBuilder;

/// <summary>
/// The runner's skin colour, and the short right/wrong blink of the body and of blickable clothes. Blinks never
/// overlap: they share one tween id per runner, and a colour change during a blink is painted after it.
/// </summary>
public class ColorMorph : Component
{
    public const float TweenDuration = 0.1f;

    /// <summary>Renderers that take the skin colour (body, default clothes, a ridden pet).</summary>
    public List<MeshRenderer> bodyRenderers = [];

    private readonly List<MeshRenderer> _blickRenderers = [];

    // What a flash puts back when it ends, kept between flashes with its callback so that a flash allocates nothing.
    private readonly List<(Material Material, Color Color)> _blickRestores = [];
    private Action? _restoreBlick;
    private SkinColorType _currentColorType;
    private Color _currentColor;
    private Color _rightColor;
    private Color _wrongColor;
    private string _tweenId = "BodyColor";
    private ILookConfiguration? _configuration;
    private bool _started;

    public SkinColorType CurrentColor => _currentColorType;

    public Color CurrentColorValue => _currentColor;

    public IReadOnlyList<MeshRenderer> BodyRenderers => bodyRenderers;

    public IReadOnlyList<MeshRenderer> BlickRenderers => _blickRenderers;

    public string TweenId => _tweenId;

    protected override void Awake() => _configuration = AllServices.Container.Single<ILookConfiguration>();

    protected override void Start() => Prepare();

    /// <summary>Reads the colours and the blink list; runs before the first frame, or earlier when a gate comes first.</summary>
    public void Prepare()
    {
        if (_started)
            return;
        _started = true;
        var colors = _configuration?.ForSkinColors();
        _currentColorType = SkinColorType.Default;
        _currentColor = colors?.GetColor(SkinColorType.Default) ?? Color.Clear;
        _rightColor = colors?.GetColor(SkinColorType.Right) ?? Color.Clear;
        _wrongColor = colors?.GetColor(SkinColorType.Wrong) ?? Color.Clear;
        _tweenId = "BodyColor" + Transform.Root.GameObject.InstanceId;
        _blickRenderers.AddRange(bodyRenderers);
    }

    public virtual void AddToMorph(IEnumerable<MeshRenderer> renderers, bool removePrevious)
    {
        if (removePrevious)
            bodyRenderers.Clear();
        bodyRenderers.AddRange(renderers);
    }

    public virtual void AddToBlick(IEnumerable<MeshRenderer> renderers) => _blickRenderers.AddRange(renderers);

    public bool IsColor(SkinColorType colorType) => _currentColorType == colorType;

    public virtual void DoMorph(SkinColorType colorType, out bool changed)
    {
        Prepare();
        if (colorType == _currentColorType)
        {
            changed = false;
            return;
        }

        var color = _configuration?.ForSkinColors().GetColor(colorType) ?? Color.Clear;
        var tweens = Tweens.Of(World);
        if (tweens.IsTweening(_tweenId))
            tweens.DelayedCall(0.2f, () => ChangeColor(color)).BindTo(this);
        else
            ChangeColor(color);
        _currentColorType = colorType;
        _currentColor = color;
        changed = true;
    }

    public virtual void DoBlick(bool isRight)
    {
        Prepare();
        BlickBody(isRight ? _rightColor : _wrongColor);
    }

    /// <summary>Flashes every blink renderer to <paramref name="color"/> and back over 0.2 s, leaving each material as it was.</summary>
    public virtual void BlickBody(Color color)
    {
        Prepare();
        var tweens = Tweens.Of(World);
        if (tweens.IsTweening(_tweenId))
            return;
        var sequence = tweens.CreateSequence().SetId(_tweenId).BindTo(this);
        _blickRestores.Clear();
        foreach (var renderer in _blickRenderers)
        {
            if (renderer.IsDestroyed)
                break;
            // The renderer's own copies, so painting one runner leaves the shared materials alone.
            _ = renderer.Material;
            for (var i = 0; i < renderer.MaterialCount; i++)
            {
                var material = renderer.GetMaterial(i);
                _blickRestores.Add((material, material.Color));
                material.Color = _currentColor;
                sequence.Insert(0f, material.TweenColor(World, color, TweenDuration));
                sequence.Insert(TweenDuration, material.TweenColor(World, _currentColor, TweenDuration));
            }
        }

        if (_blickRestores.Count > 0)
            sequence.AppendCallback(_restoreBlick ??= RestoreBlick);
    }

    private void RestoreBlick()
    {
        foreach (var (material, color) in _blickRestores)
            material.Color = color;
        _blickRestores.Clear();
    }

    public virtual void ChangeColor(Color color)
    {
        foreach (var renderer in bodyRenderers)
        {
            if (renderer.IsDestroyed)
                continue;
            // The renderer's own copies, so painting one runner leaves the shared materials alone.
            _ = renderer.Material;
            for (var i = 0; i < renderer.MaterialCount; i++)
                UpdateMaterial(renderer.GetMaterial(i), color);
        }
    }

    public virtual void ToggleRenderers(bool active)
    {
        foreach (var renderer in bodyRenderers)
        {
            if (!renderer.IsDestroyed)
                renderer.GameObject.SetActive(active);
        }
    }

    public void UpdateMaterial(Material material, Color color) => material.Color = color;
}
