/*
 * Keeps the list of aspects a runner has and changes the model to match. Initialize hands over the
 * body renderers' owner and the clothes' owner; until then AddDirt has nothing to paint and only
 * records the aspect. AddDirt and AddStink put an aspect on, and Clean takes both off, using the
 * copies, saved materials and effect that those calls left in the fields. Each of these reports
 * through its out parameter whether the caller should treat the look as changed.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Particles;
using Entities.Clothes;
using Infrastructure.Services;
using Infrastructure.Services.FX;

namespace Entities.MorphsBuilder;

/// <summary>
/// Dirt and stink, and cleaning them off. Dirt swaps the body for dirty copies of its renderers (made once and reused)
/// and paints the worn clothes with the dirt material, remembering their own materials for the clean; stink plays a
/// looping effect that is made once and kept.
/// </summary>
public class AspectMorph : Component
{
    /// <summary>
    /// The aspects that give Clean something to do. An aspect listed here also needs its own
    /// removal branch in Clean, or Clean would report a change and leave it on.
    /// </summary>
    public static readonly AspectType[] BadAspects = [AspectType.Dirt, AspectType.Stink];

    /// <summary>
    /// Bad aspects are added beside the starting Clean entry, so several can hold at once.
    /// </summary>
    public List<AspectType> currentAspect = [AspectType.Clean];
    public Transform? fxHolder;
    public FxEnum stinkFX = FxEnum.Stink;
    public Material? dirtMaterial;

    private ColorMorph? _colorMorph;
    private ClothProvider? _clothProvider;
    private ParticleSystem? _stinkFXParticle;
    private readonly List<MeshRenderer> _skinDirtRenderers = [];
    private readonly List<CustomRenderer> _clothesDirtRenderers = [];
    private IFXService? _fxService;

    /// <summary>A clothes renderer made dirty, with the materials it had when it first became dirty.</summary>
    public sealed class CustomRenderer
    {
        public MeshRenderer renderer = null!;
        public Material[] initialMaterials = [];
    }

    public IReadOnlyList<MeshRenderer> SkinDirtRenderers => _skinDirtRenderers;

    public IReadOnlyList<CustomRenderer> ClothesDirtRenderers => _clothesDirtRenderers;

    public ParticleSystem? StinkEffect => _stinkFXParticle;

    public bool Has(AspectType aspect) => currentAspect.Contains(aspect);

    protected override void Awake() => _fxService = AllServices.Container.Single<IFXService>();

    public virtual void Initialize(ColorMorph? colorMorph, ClothProvider? clothProvider)
    {
        _colorMorph = colorMorph;
        _clothProvider = clothProvider;
    }

    /// <summary>
    /// Reports a change even when the runner is already dirty, and paints again so that clothes put
    /// on since then get dirty too.
    /// </summary>
    public virtual void AddDirt(out bool changed)
    {
        // Copies from an earlier call are only switched back on; the body renderers are not read
        // again.
        if (_skinDirtRenderers.Count > 0)
        {
            foreach (var copy in _skinDirtRenderers)
                copy.GameObject.SetActive(true);
        }
        else if (_colorMorph is not null)
        {
            foreach (var body in _colorMorph.bodyRenderers)
            {
                if (body.IsDestroyed)
                    continue;
                var copy = RendererCopy.Of(body, " (Dirt)");
                Paint(copy);
                _skinDirtRenderers.Add(copy);
            }
        }

        _colorMorph?.ToggleRenderers(false);
        if (_clothProvider is not null)
        {
            foreach (var worn in _clothProvider.CurrentClothes)
            {
                foreach (var renderer in worn.GetRenderers())
                {
                    // A recorded renderer may be wearing dirt now, so recording it again would
                    // save the dirt as its own material.
                    if (_clothesDirtRenderers.Exists(r => r.renderer == renderer))
                        continue;
                    _clothesDirtRenderers.Add(new CustomRenderer { renderer = renderer, initialMaterials = renderer.SharedMaterials });
                }
            }
        }

        // Runs after the recording above, because painting replaces the materials that had to be
        // saved.
        foreach (var record in _clothesDirtRenderers)
        {
            if (!record.renderer.IsDestroyed)
                Paint(record.renderer);
        }

        if (!currentAspect.Contains(AspectType.Dirt))
            currentAspect.Add(AspectType.Dirt);
        changed = true;
    }

    public virtual void AddStink(out bool changed)
    {
        if (currentAspect.Contains(AspectType.Stink))
        {
            changed = false;
            return;
        }

        // A stopped effect is reused; it is spawned again only if it was never made or has been
        // destroyed.
        if (_stinkFXParticle is null or { IsDestroyed: true })
        {
            var holder = fxHolder ?? Transform;
            _stinkFXParticle = _fxService?.SpawnForeignFX(stinkFX, holder.Position, holder);
            if (_stinkFXParticle is not null)
                _stinkFXParticle.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        _stinkFXParticle?.Play();
        // The aspect is recorded even when no effect could be spawned.
        currentAspect.Add(AspectType.Stink);
        changed = true;
    }

    public virtual void AddScent(out bool changed) => changed = false;

    /// <summary>
    /// Takes off dirt and stink together: [Clean, Dirt, Stink] becomes [Clean]. With neither
    /// present it touches nothing and reports no change.
    /// </summary>
    public virtual void Clean(out bool changed)
    {
        changed = false;
        if (!currentAspect.Exists(a => Array.IndexOf(BadAspects, a) >= 0))
            return;
        if (currentAspect.Contains(AspectType.Dirt))
            RemoveDirt();
        if (currentAspect.Contains(AspectType.Stink))
        {
            _stinkFXParticle?.Stop();
            currentAspect.Remove(AspectType.Stink);
        }

        changed = true;
    }

    /// <summary>Spawns an upgrade effect on the model, at its origin.</summary>
    public virtual void AddUpgradeFX(FxEnum fx, Transform model)
    {
        var effect = _fxService?.SpawnForeignFX(fx, model.Position, model);
        if (effect is not null)
            effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    private void RemoveDirt()
    {
        foreach (var copy in _skinDirtRenderers)
            copy.GameObject.SetActive(false);
        _colorMorph?.ToggleRenderers(true);
        // Comes after ToggleRenderers(true), which switches on every living body renderer, so the
        // clothes' check works on the restored body.
        _clothProvider?.CheckBodyToggle();
        // Destroyed clothes must leave the list first, since the loop below restores materials
        // without checking.
        _clothesDirtRenderers.RemoveAll(r => r.renderer.IsDestroyed);
        foreach (var record in _clothesDirtRenderers)
            record.renderer.SharedMaterials = record.initialMaterials;
        currentAspect.Remove(AspectType.Dirt);
    }

    private void Paint(MeshRenderer renderer)
    {
        if (dirtMaterial is null)
            return;
        // One dirt entry per material slot, at least one: three slots get three, none gets one.
        // The new array leaves the saved initialMaterials untouched.
        var slots = new Material[Math.Max(1, renderer.MaterialCount)];
        Array.Fill(slots, dirtMaterial);
        renderer.SharedMaterials = slots;
    }
}
