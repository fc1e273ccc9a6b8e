using Engine.Core;
using Entities.Clothes;
using Infrastructure.Services;
using Infrastructure.Services.StaticData;
using SO.LevelBuilder;

namespace Runner.Pets;

/// <summary>
/// Dresses one pet from its outfit set: one garment per category, attached under the pet's garment root. Remembers
/// the set indices of what the pet wears, which is what its save keeps.
/// </summary>
public class PetClothProvider : Component
{
    private readonly List<int> _indexes = [];
    private readonly Dictionary<ClothCategory, (int Index, GameObject Model)> _worn = [];
    private PetID _petID;
    private PetOutfitSet? _outfitSetData;
    private Transform? _root;

    /// <summary>The set indices of the garments worn now, in the order they were put on.</summary>
    public IReadOnlyList<int> Indexes => _indexes;

    public PetID PetID => _petID;

    public virtual void InitializeForPet(PetID id, Transform root)
    {
        Clear();
        _petID = id;
        _root = root;
        _outfitSetData = AllServices.Container.Require<IStaticDataService>().ForOutfitsStorage(LevelType.PetCustomize)?.GetPetSet(id);
    }

    /// <summary>Puts on the <paramref name="indexInCategory"/>-th garment of <paramref name="category"/>; any category but unset counts as a change.</summary>
    public virtual void ChangeCloth(ClothCategory category, OutfitType type, int indexInCategory, out bool transformHappened)
    {
        if (category == ClothCategory.Unset)
        {
            World.Log.Warning("Cloth category is unset");
            transformHappened = false;
            return;
        }

        if (_outfitSetData?.GetCloth(category, indexInCategory) is { } cloth)
            PutOn(cloth, _outfitSetData.GetIndex(cloth));
        transformHappened = true;
    }

    /// <summary>Puts on the garment at <paramref name="index"/> of the pet's set; an index outside the set does nothing.</summary>
    public virtual void ChangeCloth(int index)
    {
        if (_outfitSetData?.GetCloth(index) is { } cloth)
            PutOn(cloth, index);
    }

    private void PutOn(ClothItemData cloth, int index)
    {
        if (_root is null)
            return;
        if (_worn.Remove(cloth.category, out var previous))
        {
            World.Destroy(previous.Model);
            _indexes.Remove(previous.Index);
        }

        if (!World.Templates.Has(cloth.template))
        {
            World.Log.Warning($"The pet garment template \"{cloth.template}\" is not registered.");
            return;
        }

        var model = World.Templates.Instantiate(cloth.template, _root);
        model.SetLayerRecursively(_root.GameObject.Layer);
        _worn[cloth.category] = (index, model);
        _indexes.Add(index);
    }

    private void Clear()
    {
        foreach (var (_, model) in _worn.Values)
            World.Destroy(model);
        _worn.Clear();
        _indexes.Clear();
    }
}
