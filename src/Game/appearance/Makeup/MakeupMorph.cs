using Engine.Core;

namespace Entities.Makeup;

/// <summary>
/// The player's face makeup: it relays the mirror's progress and, when the painting is done, puts the painted material
/// on the face parts that show that makeup (both eyelids, or the lips), then reports it done.
/// </summary>
public class MakeupMorph : Component, IMakeupMorph
{
    public MakeupFacePart[] makeupParts = [];

    private MakeupMirror? _mirror;

    public event Action<float>? OnRatioUpdate;

    public event Action? OnComplete;

    public MakeupMirror? Mirror => _mirror;

    /// <summary>Her head: where the face parts that show makeup sit.</summary>
    public Transform? Head => Array.Find(makeupParts, p => p.renderer is not null)?.renderer!.Transform.Parent;

    public void Initialize(IMakeupMirror mirror)
    {
        Unsubscribe();
        _mirror = mirror as MakeupMirror;
        if (_mirror is null)
            return;
        _mirror.OnRatioUpdate += RelayRatio;
        _mirror.OnComplete += OnMirrorComplete;
    }

    public void ChangeMakeup(MakeupPreset preset) => _mirror?.ChangeMakeupMode(preset);

    protected override void OnDestroy() => Unsubscribe();

    private void RelayRatio(float ratio) => OnRatioUpdate?.Invoke(ratio);

    private void OnMirrorComplete()
    {
        if (_mirror is { CurrentPart: { } part } mirror && mirror.ChangedMaterial() is { } painted)
        {
            foreach (var face in makeupParts)
            {
                if (face.type != part.type || face.renderer is not { } renderer || face.materialIndex >= renderer.MaterialCount)
                    continue;
                var materials = renderer.SharedMaterials;
                materials[face.materialIndex] = painted;
                renderer.SharedMaterials = materials;
            }
        }

        OnComplete?.Invoke();
    }

    private void Unsubscribe()
    {
        if (_mirror is not { IsDestroyed: false })
            return;
        _mirror.OnRatioUpdate -= RelayRatio;
        _mirror.OnComplete -= OnMirrorComplete;
    }
}
