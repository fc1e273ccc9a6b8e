using Engine.Core;
using Engine.Rendering;
using Entities.MorphsBuilder;
using Infrastructure.Services;
using Infrastructure.Services.StaticData;

namespace Runner.Pets;

/// <summary>
/// Colours a pet's body renderers with one of the skin colours, on material instances so every pet keeps its own
/// colour. The default colour leaves the pet as it was modelled.
/// </summary>
public class PetPaint : Component
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Color> _modelled = [];
    private SkinColorType _current = SkinColorType.Default;

    public SkinColorType Current => _current;

    /// <summary>Takes <paramref name="renderers"/> as the ones to colour, after the previous ones unless <paramref name="removePrevious"/>.</summary>
    public virtual void AddToMorph(IReadOnlyList<MeshRenderer> renderers, bool removePrevious)
    {
        if (removePrevious)
        {
            _renderers.Clear();
            _modelled.Clear();
        }

        foreach (var renderer in renderers)
        {
            _renderers.Add(renderer);
            _modelled.Add(renderer.Material?.Color ?? Color.White);
        }
    }

    /// <summary>Paints the renderers in <paramref name="type"/>; the default (or an unknown colour) restores the modelled colours.</summary>
    public virtual void ChangeColor(SkinColorType type)
    {
        var colour = AllServices.Container.Require<IStaticDataService>().ForSkinColors().GetColor(type);
        var modelled = type is SkinColorType.Default or SkinColorType.Unset || colour.A <= 0f;
        _current = modelled ? SkinColorType.Default : type;
        for (var i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i].Material is { } material)
                material.Color = modelled ? _modelled[i] : colour;
        }
    }
}
