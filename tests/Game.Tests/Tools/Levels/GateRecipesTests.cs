/*
 * Checks how a level recipe entry becomes a gate: which garment a cloth gate hands out in a pet
 * dressing level, how an egg gate and its temptation treat the recipe's amount, and which body
 * part a scale gate grows. Each test builds its own GateRecipes, feeds it one SpawnObject at a
 * time through For and compares the returned gate. The cloth tests look the gate's category and
 * index up in the pet's set again, so the gate and the storage must count garments the same way.
 * The static storage and metadata are shared and are read, not changed.
 */
using Entities.Clothes;
using Entities.MorphsBuilder;
using Game.Tools.Levels;
using Runner.Pets;
using SO.LevelBuilder;

namespace Game.Tests.Levels;

public sealed class GateRecipesTests
{
    /// <summary>
    /// The Bow sits between the two head accessories, so a garment's place in the list differs from
    /// its place within its category: Cap is third in the list but second among the head
    /// accessories.
    /// </summary>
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
        // Six indices run over three garments, so indices 3 to 5 exceed the garment count and must
        // still yield something the pet owns, on both sides of the gate.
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
            // A lone gate is asked for with side -1, where a double gate uses 0 and 1, and it must
            // come out as a right one.
            var entry = new SpawnObject { id = ObjectID.GateCloth, positionType = SpawnType.Unset, indexInCategory = index };
            var gate = gates.For(entry, ObjectID.GateCloth, index, -1, PetDressing);
            Assert.True(gate.right);
            given.Add(pet.GetCloth(gate.clothCategory, gate.indexInCategory)!);
        }

        // Three entries meet three garments, so a single repeat would leave two in the set and
        // fail here.
        Assert.Equal(pet.clothes.Count, given.Count);
    }

    /// <summary>
    /// The fallback depends on the action: for Add, 0 and 50000 both become DefaultEggAmount, while
    /// for Multiply 40 becomes 1.5.
    /// </summary>
    [Theory]
    // An egg gate adds its amount in gate units (a thousandth of the egg's size), or multiplies when its recipe says so;
    // the temptation beside it takes the same away. Amounts the egg could never use fall back to the default.
    [InlineData(ActionType.Add, 300f, 300f)]
    [InlineData(ActionType.Add, 1500f, 1500f)]
    [InlineData(ActionType.Add, 0f, GateRecipes.DefaultEggAmount)]
    [InlineData(ActionType.Add, 50000f, GateRecipes.DefaultEggAmount)]
    [InlineData(ActionType.Multiply, 1.3f, 1.3f)]
    [InlineData(ActionType.Multiply, 40f, 1.5f)]
    public void Egg_gates_grow_the_egg_by_the_recipes_amount_and_their_temptation_shrinks_it(ActionType action, float value, float expected)
    {
        var gates = new GateRecipes(new OutfitsStorage());
        var entry = new SpawnObject { id = ObjectID.GateScaleEgg, positionType = SpawnType.Double, action = action, value = value };
        var egg = new LevelMetaData { levelType = LevelType.PetGrow, petID = PetID.Dragon };

        // One entry is asked twice: side 0 gives the right gate and side 1 its temptation.
        var good = gates.For(entry, entry.id, 0, 0, egg);
        var bad = gates.For(entry, entry.id, 0, 1, egg);

        Assert.Equal((action, BodyPart.Unset, expected, true), (good.action, good.bodyPart, good.value, good.right));
        // The temptation keeps the action and negates the value, even for Multiply: 1.3 on the
        // good side is -1.3 here.
        Assert.Equal((action, BodyPart.Unset, -expected, false), (bad.action, bad.bodyPart, bad.value, bad.right));
    }

    [Theory]
    [InlineData(ObjectID.GateScaleHead, BodyPart.Head, SpawnType.Left)]
    [InlineData(ObjectID.GateScaleLegs, BodyPart.Legs, SpawnType.Unset)]
    [InlineData(ObjectID.GateScaleArms, BodyPart.Arms, SpawnType.Double)]
    public void Body_scale_gates_are_temptations_that_grow_their_part_wherever_they_stand(ObjectID id, BodyPart part, SpawnType place)
    {
        var gates = new GateRecipes(new OutfitsStorage());
        var entry = new SpawnObject { id = id, positionType = place, action = ActionType.Multiply, value = 1.5f };
        var regular = new LevelMetaData { levelType = LevelType.Regular };

        // Covers a lone gate (-1) and both sides of a pair (0 and 1): none of them may turn the
        // gate into a right one or negate its value.
        for (var side = -1; side < 2; side++)
        {
            var gate = gates.For(entry, id, 1, side, regular);
            Assert.Equal((ActionType.Multiply, part, 1.5f, false), (gate.action, gate.bodyPart, gate.value, gate.right));
        }
    }
}
