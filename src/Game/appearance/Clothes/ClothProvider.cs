using Engine.Core;
using Engine.Rendering;
using Entities.MorphsBuilder;
using Infrastructure.Services;

namespace Entities.Clothes;

/// <summary>
/// The clothes a runner wears, one item per category: putting an item on takes off what its category replaces, shows
/// the body's default pieces only where nothing covers them, keeps bare feet and legs consistent with the worn shoes
/// and bottom, and applies the outfit upgrade. An item the data does not hold is reported once and changes nothing.
/// </summary>
public class ClothProvider : Component
{
    protected OutfitsStorage? outfitsStorage;
    public bool enablePhysics = true;

    /// <summary>Body pieces shown while nothing of their category is worn (bare feet, default hair, underwear).</summary>
    public Dictionary<ClothCategory, MeshRenderer[]> defaultClothes = [];

    /// <summary>The runner's skeleton root that worn items bind to.</summary>
    public Transform? root;
    public Transform? skinsHolder;

    /// <summary>The legs' objects; the first <see cref="feetCount"/> elements are the bare feet.</summary>
    public GameObject[] legsRenderers = [];

    /// <summary>How many of the first legs objects are the feet (one per foot on a two-footed body).</summary>
    public int feetCount = 1;

    /// <summary>Whether the default pieces take the skin colour and hide with the body under dirt (bare-skin pieces do).</summary>
    public bool defaultsTakeSkin = true;

    protected readonly Dictionary<ClothCategory, CurrentCloth> _currentClothes = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private PartsAddMorph? _partsAddMorph;
    private ColorMorph? _colorMorph;
    private bool _hasLegs = true;
    private bool _wasUpgraded;

    /// <summary>One worn item.</summary>
    public sealed class CurrentCloth
    {
        public ClothCategory category;
        public OutfitType type;
        public ClothSkinItem item = null!;
        public int index;

        public MeshRenderer[] GetRenderers() => item.Renderers;
    }

    public bool WasUpgraded => _wasUpgraded;

    public bool HasLegs => _hasLegs;

    public CurrentCloth[] CurrentClothes => [.. _currentClothes.Values];

    public OutfitsStorage Storage => outfitsStorage ??= AllServices.Container.Single<ILookConfiguration>()?.ForOutfitsStorage() ?? new OutfitsStorage();

    /// <summary>Uses <paramref name="storage"/> instead of the static data's runner outfits (the pet's catalogue, tests).</summary>
    public void UseStorage(OutfitsStorage storage) => outfitsStorage = storage;

    public virtual void Initialize(PartsAddMorph? partsAddMorph, ColorMorph? colorMorph)
    {
        var first = _colorMorph is null;
        _partsAddMorph = partsAddMorph;
        _colorMorph = colorMorph;
        if (colorMorph is null || !defaultsTakeSkin || !first)
            return;
        foreach (var renderers in defaultClothes.Values)
            colorMorph.AddToMorph(renderers, removePrevious: false);
    }

    public CurrentCloth? Worn(ClothCategory category) => _currentClothes.GetValueOrDefault(category);

    public bool HasCloth(ClothCategory category, OutfitType type) => _currentClothes.TryGetValue(category, out var worn) && worn.type == type;

    public virtual void ChangeCloth(ClothCategory category, OutfitType type, int indexInCategory, out bool changed)
    {
        if (category == ClothCategory.Unset || HasCloth(category, type))
        {
            changed = false;
            return;
        }

        if (Storage.GetEntityCloth(type, category, indexInCategory) is { } item)
            UpdateCloth(item, type, 0);
        else
            ReportOnce($"{type}/{category}/{indexInCategory}", $"Outfit {type} has no item {indexInCategory} in {category}; nothing was put on.");
        changed = true;
    }

    public virtual void ChangeCloth(ClothItemData? clothData, OutfitType type)
    {
        if (clothData is not null && clothData.category != ClothCategory.Unset)
            UpdateCloth(clothData, type, 0);
    }

    public virtual void ChangeFullOutfit(OutfitType outfitType)
    {
        if (Storage.GetEntitySet(outfitType) is not { } set)
        {
            ReportOnce(outfitType.ToString(), $"There is no outfit {outfitType}; nothing was put on.");
            return;
        }

        foreach (var item in set.clothes)
            UpdateCloth(item, outfitType, 0);
    }

    /// <summary>The common wear step: take off what the category replaces, put the item's model on and bind it.</summary>
    public virtual void UpdateCloth(ClothItemData itemData, OutfitType type, int index)
    {
        var category = itemData.category;
        if (!World.Templates.Has(itemData.template))
        {
            ReportOnce("template:" + itemData.template, $"The garment \"{itemData.id}\" of {type} names the model \"{itemData.template}\", which does not exist; nothing was put on.");
            return;
        }

        RemoveCurrentCloth(category, out _);
        var model = World.Templates.Instantiate(itemData.template, skinsHolder ?? Transform);
        if (model.GetComponent<ClothSkinItem>() is not { } item)
        {
            ReportOnce("item:" + itemData.template, $"The model \"{itemData.template}\" of \"{itemData.id}\" is not a garment; nothing was put on.");
            World.Destroy(model);
            return;
        }

        if (_currentClothes.TryGetValue(category, out var entry))
        {
            entry.item = item;
            entry.type = type;
            entry.index = index;
        }
        else
        {
            _currentClothes[category] = new CurrentCloth { category = category, type = type, item = item, index = index };
        }

        item.Setup(root ?? Transform, enablePhysics);
        UpdateLegs(category, type);
        UpdateDefaultPieces();
        if (category == ClothCategory.Hair)
            _partsAddMorph?.KeepHead(byTween: true);
        if (_colorMorph is not null && itemData.blickable)
            _colorMorph.AddToBlick(item.Renderers);
    }

    public virtual void RemoveCurrentCloth(ClothCategory category, out bool changed)
    {
        changed = false;
        foreach (var replaced in ClothesStaticData.ReplaceableOf(category))
        {
            if (!_currentClothes.Remove(replaced, out var worn))
                continue;
            worn.item.DestroyItems();
            changed = true;
        }
    }

    public void RemoveCloth(ClothCategory category, out bool changed) => RemoveCurrentCloth(category, out changed);

    /// <summary>
    /// Re-applies feet and legs visibility for the worn shoes and bottom (after a clean), and hides again the default
    /// pieces that worn items cover, which showing the whole body brought back.
    /// </summary>
    public virtual void CheckBodyToggle()
    {
        // Legs first, so covering shoes keep the feet hidden.
        if (_currentClothes.TryGetValue(ClothCategory.Bottom, out var bottom))
            SetLegs(!ClothesStaticData.IsTail(bottom.type));
        if (_currentClothes.TryGetValue(ClothCategory.Shoes, out var shoes))
            SetFeet(shoes.type);
        UpdateDefaultPieces();
    }

    /// <summary>Swaps the upgrade materials into the worn items and marks the outfit upgraded.</summary>
    public virtual void UpgradeOutfit()
    {
        foreach (var worn in _currentClothes.Values)
        {
            var data = Storage.GetEntityCloth(worn.type, worn.category, worn.index);
            if (data is null || data.upgradeMaterial.Length == 0 || AssetLibrary<Material>.Of(World).Get(data.upgradeMaterial) is not { } material)
                continue;
            foreach (var renderer in worn.GetRenderers())
            {
                if (renderer.MaterialCount > data.upgradeMaterialIndex && data.upgradeMaterialIndex >= 0)
                    renderer.SetSharedMaterial(data.upgradeMaterialIndex, material);
            }
        }

        _wasUpgraded = true;
    }

    private void UpdateLegs(ClothCategory category, OutfitType type)
    {
        if (category is not (ClothCategory.Bottom or ClothCategory.Shoes))
            return;
        if (category == ClothCategory.Shoes)
            SetFeet(type);
        var tail = ClothesStaticData.IsTail(type);
        if (tail != _hasLegs)
            return;
        _hasLegs = !tail;
        SetLegs(!tail);
        if (tail && _currentClothes.Remove(ClothCategory.Shoes, out var shoes))
            shoes.item.DestroyItems();
    }

    private void SetFeet(OutfitType shoesType)
    {
        for (var i = 0; i < Math.Min(feetCount, legsRenderers.Length); i++)
            legsRenderers[i].SetActive(!ClothesStaticData.CoversFeet(shoesType));
    }

    private void SetLegs(bool active)
    {
        foreach (var legs in legsRenderers)
            legs.SetActive(active);
    }

    private void UpdateDefaultPieces()
    {
        foreach (var (category, renderers) in defaultClothes)
        {
            var covered = false;
            foreach (var worn in _currentClothes.Keys)
                covered |= ClothesStaticData.Replaces(worn, category);
            // Default shoes need feet: under a tail they stay off.
            var show = !covered && (category != ClothCategory.Shoes || _hasLegs);
            foreach (var renderer in renderers)
                renderer.GameObject.SetActive(show);
        }
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key))
            World.Log.Warning(message);
    }
}
