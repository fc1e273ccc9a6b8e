using Engine.Core;
using Entities.Clothes;
using Infrastructure.Services;
using Infrastructure.Services.StaticData;
using SO.LevelBuilder;

namespace Runner.Pets;

/// <summary>
/// The cloth provider of a pet: garment gates dress the ridden pet from its outfit set, one garment per category,
/// attached under the pet's garment root. Remembers the set indices of what the pet wears, which its save keeps.
/// </summary>
public class PetClothProvider : ClothProvider
{
    public const string UnsetMessage = "Cloth category is unset";

    private readonly List<int> _indexes = [];
    private readonly Dictionary<ClothCategory, (int Index, GameObject Model)> _worn = [];
    private PetID _petID;
    private PetOutfitSet? _outfitSetData;

    /// <summary>The set indices of the garments worn now, in the order they were put on.</summary>
    public IReadOnlyList<int> Indexes => _indexes;

    public PetID PetID => _petID;

    /// <summary>Dresses <paramref name="id"/> from now on, under <paramref name="garmentRoot"/>; what was worn before is forgotten.</summary>
    public virtual void InitializeForPet(PetID id, Transform garmentRoot)
    {
        _worn.Clear();
        _indexes.Clear();
        _petID = id;
        root = garmentRoot;
        _outfitSetData = AllServices.Container.Require<IStaticDataService>().ForOutfitsStorage(LevelType.PetCustomize)?.GetPetSet(id);
    }

    /// <summary>Puts on the <paramref name="indexInCategory"/>-th garment of <paramref name="category"/>; any category but unset counts as a change.</summary>
    public override void ChangeCloth(ClothCategory category, OutfitType type, int indexInCategory, out bool changed)
    {
        if (category == ClothCategory.Unset)
        {
            World.Log.Warning(UnsetMessage);
            changed = false;
            return;
        }

        if (_outfitSetData?.GetCloth(category, indexInCategory) is { } cloth)
            PutOn(cloth, _outfitSetData.GetIndex(cloth));
        changed = true;
    }

    /// <summary>Puts on the garment at <paramref name="index"/> of the pet's set; an index outside the set does nothing.</summary>
    public virtual void ChangeCloth(int index)
    {
        if (_outfitSetData?.GetCloth(index) is { } cloth)
            PutOn(cloth, index);
    }

    private void PutOn(ClothItemData cloth, int index)
    {
        if (root is null)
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

        var model = World.Templates.Instantiate(cloth.template, root);
        model.SetLayerRecursively(root.GameObject.Layer);
        _worn[cloth.category] = (index, model);
        _indexes.Add(index);
    }
}
