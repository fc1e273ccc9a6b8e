using Entities.Clothes;
using Entities.MorphsBuilder;
using Game.Tools.Levels;
using Runner.Pets;
using SO.LevelBuilder;

namespace Game.Tests.Levels;

public sealed class GateRecipesTests
{
    private static readonly OutfitsStorage PetOutfits = new()
    {
        petOutfits =
        [
            new PetOutfitSet
            {
                type = PetID.Turtle,
                clothes =
                [
                    new ClothItemData { id = "Hat", category = ClothCategory.HeadAccessory },
                    new ClothItemData { id = "Bow", category = ClothCategory.Necklace },
                    new ClothItemData { id = "Cap", category = ClothCategory.HeadAccessory },
                ],
            },
        ],
    };

    private static readonly LevelMetaData PetDressing = new() { levelType = LevelType.PetCustomize, petID = PetID.Turtle };

    [Fact]
    public void Cloth_gates_of_a_pet_dressing_level_give_garments_the_pet_has()
    {
        var gates = new GateRecipes(new OutfitsStorage(), PetOutfits);
        var pet = PetOutfits.GetPetSet(PetID.Turtle)!;
        for (var index = 0; index < 6; index++)
        {
            var entry = new SpawnObject { id = ObjectID.GateCloth, positionType = SpawnType.Double, indexInCategory = index };
            for (var side = 0; side < 2; side++)
            {
                var gate = gates.For(entry, ObjectID.GateCloth, index, side, PetDressing);
                Assert.Equal(ActionType.Change, gate.action);
                Assert.NotNull(pet.GetCloth(gate.clothCategory, gate.indexInCategory));
            }
        }
    }

    [Fact]
    public void Every_garment_of_the_pet_can_be_the_right_side_of_a_cloth_gate()
    {
        var gates = new GateRecipes(new OutfitsStorage(), PetOutfits);
        var pet = PetOutfits.GetPetSet(PetID.Turtle)!;
        var given = new HashSet<ClothItemData>();
        for (var index = 0; index < 3; index++)
        {
            var entry = new SpawnObject { id = ObjectID.GateCloth, positionType = SpawnType.Unset, indexInCategory = index };
            var gate = gates.For(entry, ObjectID.GateCloth, index, -1, PetDressing);
            Assert.True(gate.right);
            given.Add(pet.GetCloth(gate.clothCategory, gate.indexInCategory)!);
        }

        Assert.Equal(pet.clothes.Count, given.Count);
    }
}
