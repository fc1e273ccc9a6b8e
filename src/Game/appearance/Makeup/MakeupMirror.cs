using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Painting;
using Engine.Tweening;

namespace Entities.Makeup;

/// <summary>
/// The makeup mirror on the track. When the player stops at it, the painting setup for the level's makeup replaces
/// the plain face in the mirror, the tool follows her drag and the brush paints where it is; the progress is the
/// painted share over the part's goal. Once it is reached the mirror holds at full for a second, then sinks away.
/// It is used once.
/// </summary>
public class MakeupMirror : Component, IMakeupMirror
{
    public const float WatchDelay = 1f;
    public const float CompleteHold = 1f;
    public const float LeaveSeconds = 1f;

    /// <summary>How far the hint stripes go towards the chosen colour, and their width in texels.</summary>
    public const float HintStrength = 0.5f;
    public const int HintStripe = 16;

    public PaintBrush? paintSphere;
    public GameObject? toolHolder;
    public MakeupToolMove? toolMove;
    public MakeupPart[] parts = [];
    public GameObject? defaultFace;

    /// <summary>How <see cref="defaultFace"/> is built, so her head can be shown in it before she arrives.</summary>
    public MakeupPart? restingFace;
    public Collider? collider;
    public Transform? deactivatePoint;

    private MakeupPart? _currentPart;
    private MakeupType _makeupType;
    private Routine? _watch;
    private readonly WaitForSeconds _wait = new(WatchDelay);
    private Color[]? _bare;
    private Color[]? _hinted;

    /// <summary>Painting progress, 1 when complete.</summary>
    public event Action<float>? OnRatioUpdate;

    public event Action? OnComplete;

    public MakeupPart? CurrentPart => _currentPart;

    /// <summary>Every face of the glass, the one shown before painting included, shows <paramref name="head"/>: hers, in her current look.</summary>
    public virtual void ShowFace(Transform head)
    {
        if (restingFace is not null)
            MirrorFace.Copy(restingFace, head);
        foreach (var part in parts)
            MirrorFace.Copy(part, head);
    }

    public MakeupType MakeupType => _makeupType;

    public virtual void StartMakeup(MakeupType makeupType)
    {
        _makeupType = makeupType;
        _currentPart = Array.Find(parts, p => p.type == makeupType);
        if (_currentPart is null)
        {
            // She has already stopped here: without a setup the mirror steps aside at once so her run goes on.
            World.Log.Error($"The makeup mirror has no setup for {makeupType}; it lets her run on without makeup.");
            if (collider is not null)
                collider.Enabled = false;
            _watch = StartRoutine(SkipPainting());
            return;
        }

        SetPaintController(true);
        if (paintSphere is not null && _currentPart.brushRadius > 0f)
            paintSphere.Radius = _currentPart.brushRadius;
        defaultFace?.SetActive(false);
        _currentPart.face?.SetActive(true);
        _currentPart.tool?.SetActive(true);
        if (collider is not null)
            collider.Enabled = false;
        _watch = StartRoutine(Watch(_currentPart));
        toolMove?.StartMove(_currentPart.toolPoint?.LocalPosition ?? System.Numerics.Vector3.Zero, 1f);
    }

    /// <summary>The brush, the tool and the counter take the chosen makeup.</summary>
    public virtual void ChangeMakeupMode(MakeupPreset preset)
    {
        var texture = AssetLibrary<Texture>.Of(World).Get(preset.texture);
        if (paintSphere is not null)
        {
            paintSphere.Color = preset.color;
            paintSphere.Pattern = texture;
        }

        if (_currentPart is null)
            return;
        if (_currentPart.toolRenderer is { } tool && _currentPart.toolMaterialIndex < tool.MaterialCount)
        {
            var materials = tool.SharedMaterials;
            var tinted = materials[_currentPart.toolMaterialIndex].Clone();
            tinted.Color = preset.color;
            tinted.MainTexture = texture;
            materials[_currentPart.toolMaterialIndex] = tinted;
            tool.SharedMaterials = materials;
        }

        if (_currentPart.counter is { } counter)
        {
            counter.ReferenceColor = preset.color;
            counter.ReferenceTexture = texture;
        }

        if (_currentPart.paintable is { } surface)
            HintUnpainted(surface, preset.color);
    }

    /// <summary>
    /// Shows where the makeup still has to go: the part's brushable side that is not painted yet carries faint stripes
    /// of the chosen colour (still counted as unpainted), so the last bare patch is easy to find. Paint covers them.
    /// </summary>
    private void HintUnpainted(Engine.Rendering.Painting.PaintSurface surface, Color target)
    {
        var canvas = surface.Canvas;
        var mask = surface.CoverageMask;
        if (_bare is null || _bare.Length != mask.Length)
        {
            // The canvas as it was before anything was painted or hinted.
            _bare = new Color[mask.Length];
            _hinted = new Color[mask.Length];
            for (var i = 0; i < mask.Length; i++)
                _bare[i] = _hinted[i] = canvas.GetPixel(i % canvas.Width, i / canvas.Width);
        }

        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var i = y * canvas.Width + x;
                if (!mask[i])
                    continue;
                var pixel = canvas.GetPixel(x, y);
                if (pixel != _bare[i] && pixel != _hinted![i])
                    continue;
                var bare = _bare[i];
                canvas.SetPixel(x, y, (x + y) / HintStripe % 2 == 0 ? Color.Lerp(bare, target, HintStrength) with { A = bare.A } : bare);
                // Kept as the canvas stores it, to know a hinted texel again at the next change of colour.
                _hinted![i] = canvas.GetPixel(x, y);
            }
        }

        canvas.MarkChanged();
    }

    public Transform GetCameraPoint() => _currentPart?.cameraPoint ?? Transform;

    /// <summary>The painted material of the current setup, to put on the runner's face.</summary>
    public Material? ChangedMaterial() => _currentPart?.paintable?.PaintedMaterial;

    /// <summary>The painted share over the goal: 1 or more once complete.</summary>
    public float Progress(MakeupPart part) =>
        part.counter is { } counter ? (1f - counter.Ratio) / MathF.Max(1e-4f, part.maxRatio) : 0f;

    protected override void Start()
    {
        if (_currentPart is null)
            SetPaintController(false);
    }

    private IEnumerator Watch(MakeupPart part)
    {
        yield return _wait;
        while (true)
        {
            var ratio = Progress(part);
            OnRatioUpdate?.Invoke(ratio);
            if (ratio >= 1f)
                break;
            yield return null;
        }

        if (paintSphere is not null)
            paintSphere.Radius = 1f;
        OnRatioUpdate?.Invoke(1f);
        yield return _wait;
        Complete();
    }

    private IEnumerator SkipPainting()
    {
        yield return null;
        Complete();
    }

    private void Complete()
    {
        _watch = null;
        var y = deactivatePoint?.LocalPosition.Y ?? Transform.LocalPosition.Y;
        Transform.TweenLocalPositionY(y, LeaveSeconds).OnComplete(() =>
        {
            _currentPart?.face?.SetActive(false);
            _currentPart?.tool?.SetActive(true);
            SetPaintController(false);
            toolMove?.StopMove();
        }).BindTo(this);
        OnComplete?.Invoke();
    }

    private void SetPaintController(bool on)
    {
        paintSphere?.GameObject.SetActive(on);
        toolHolder?.SetActive(on);
    }
}
