using Content.Levels;
using Entities.Clothes;
using Entities.MorphsBuilder;
using SO.LevelBuilder;

namespace Game.Tools.Levels;

/// <summary>
/// Turns a recipe entry into the setup of each gate it places. A single gate is the good choice; of a double gate
/// one side is good and the other a temptation, the good side alternating from entry to entry: a cloth gate of the
/// goal outfit against another outfit's garment of the same kind, the goal's skin colour against another, washing
/// against mud, a woman's against a man's torso, a growing egg gate against a shrinking one. Body scale gates are
/// always temptations that grow their part: the rating wants every part at its own size, so no scale gate can bring
/// her closer to the goal (recipes stand them to one side, for her to run past). In pet-dressing levels garment
/// gates and pickups give garments of the pet's own outfit.
/// </summary>
public sealed class GateRecipes(OutfitsStorage outfits, OutfitsStorage? petOutfits = null)
{
    /// <summary>What an egg gate adds when its recipe gives no usable amount, in gate units.</summary>
    public const float DefaultEggAmount = 300f;

    private static readonly SkinColorType[] Temptations = [SkinColorType.Green, SkinColorType.TrueBlue, SkinColorType.Gray, SkinColorType.TruePurple, SkinColorType.Dark];

    /// <summary>The setup of the gate at <paramref name="side"/> (−1 alone, 0 left or 1 right of a double) made by recipe entry <paramref name="index"/>.</summary>
    public GateSetup For(SpawnObject entry, ObjectID id, int index, int side, LevelMetaData meta)
    {
        var good = side < 0 || side == index % 2;
        var scale = Math.Abs(entry.value) is > 1f and <= 5f ? Math.Abs(entry.value) : 1.5f;
        if (meta.IsLevel(LevelType.PetCustomize) && PetSet(meta) is { clothes.Count: > 0 } pet
            && id is ObjectID.GateCloth or >= ObjectID.ThreeDClothHair and <= ObjectID.ThreeDClothNecklace or ObjectID.ThreeDClothFaceAccessory)
            return PetGarment(entry, id, pet, good);
        return id switch
        {
            ObjectID.GateCloth => Cloth(entry, meta, good, index),
            >= ObjectID.ThreeDClothHair and <= ObjectID.ThreeDClothNecklace or ObjectID.ThreeDClothFaceAccessory => Pickup(entry, id, meta, good, index),
            ObjectID.GateScissors or ObjectID.ThreeDScissors => new GateSetup { action = ActionType.Remove, clothCategory = ClothCategory.Hair },
            ObjectID.GateColor => Colour(meta, good, index),
            ObjectID.GateScaleArms => Grow(BodyPart.Arms, scale),
            ObjectID.GateScaleHands => Grow(BodyPart.Hands, scale),
            ObjectID.GateScaleHead => Grow(BodyPart.Head, scale),
            ObjectID.GateScaleLegs => Grow(BodyPart.Legs, scale),
            ObjectID.GateScaleNeck => Grow(BodyPart.Neck, scale),
            ObjectID.GateScaleEgg or ObjectID.ThreeDEgg => Egg(entry, good),
            ObjectID.GateAddHead => new GateSetup { action = ActionType.PartAdd, bodyPart = BodyPart.Head, right = true },
            ObjectID.GateAddTorsoMan or ObjectID.GateAddTorsoWoman => new GateSetup
            {
                action = ActionType.PartAdd, bodyPart = BodyPart.Torso, right = good,
                sexType = good == (id == ObjectID.GateAddTorsoWoman) ? SexType.Woman : SexType.Man,
            },
            ObjectID.GateWash => new GateSetup { aspectType = good ? AspectType.Clean : AspectType.Dirt, right = good },
            ObjectID.ObstaclePoop or ObjectID.ObstacleDirtZombie => new GateSetup { aspectType = AspectType.Dirt },
            ObjectID.ObstacleSkunk => new GateSetup { aspectType = AspectType.Stink },
            ObjectID.ObstacleHammerHorizontal => Obstacle(BodyPart.Head, scale),
            ObjectID.ObstacleHammerVertical => Obstacle(BodyPart.Neck, scale),
            ObjectID.ObstacleSawArms => Obstacle(BodyPart.Arms, scale),
            ObjectID.ObstacleSawLegs => Obstacle(BodyPart.Legs, scale),
            ObjectID.GateMoney => new GateSetup { value = entry.value, right = true },
            _ => new GateSetup(),
        };
    }

    private GateSetup Cloth(SpawnObject entry, LevelMetaData meta, bool good, int index)
    {
        var goal = GoalSet(meta);
        if (goal is null || goal.clothes.Count == 0)
            return new GateSetup { action = ActionType.Change, clothCategory = ClothCategory.Top, right = good };
        var item = goal.clothes[Math.Abs(entry.indexInCategory) % goal.clothes.Count];
        return Garment(goal, item.category, good, index);
    }

    /// <summary>
    /// A garment pickup of its kind from the goal outfit; when the goal has none of that kind, another outfit's (a
    /// temptation), and when no outfit has one, the goal's garment of another kind, so a pickup always shows a garment.
    /// </summary>
    private GateSetup Pickup(SpawnObject entry, ObjectID id, LevelMetaData meta, bool good, int index)
    {
        var category = PickupCategory(id);
        var goal = GoalSet(meta);
        if (goal is null)
            return new GateSetup { action = ActionType.Change, clothCategory = category, indexInCategory = entry.indexInCategory, right = good };
        if (goal.GetCloth(category, 0) is not null)
            return Garment(goal, category, good, index);
        if (outfits.entityOutfits.Exists(s => s.GetCloth(category, 0) is not null))
            return Garment(goal, category, good: false, index);
        return goal.clothes.Count == 0 ? new GateSetup() : Garment(goal, goal.clothes[index % goal.clothes.Count].category, good, index);
    }

    public static ClothCategory PickupCategory(ObjectID id) => id switch
    {
        ObjectID.ThreeDClothHair => ClothCategory.Hair,
        ObjectID.ThreeDClothCostume => ClothCategory.Costume,
        ObjectID.ThreeDClothTop => ClothCategory.Top,
        ObjectID.ThreeDClothBottom => ClothCategory.Bottom,
        ObjectID.ThreeDClothShoes => ClothCategory.Shoes,
        ObjectID.ThreeDClothUnderwear => ClothCategory.Underwear,
        ObjectID.ThreeDClothBackAccessory => ClothCategory.BackAccessory,
        ObjectID.ThreeDClothHeadAccessory => ClothCategory.HeadAccessory,
        ObjectID.ThreeDClothNecklace => ClothCategory.Necklace,
        ObjectID.ThreeDClothFaceAccessory => ClothCategory.FaceAccessory,
        _ => ClothCategory.Unset,
    };

    /// <summary>The goal's garment of <paramref name="category"/>, or for the temptation another outfit's garment of it, varying from entry to entry (none: the gate takes it off).</summary>
    private GateSetup Garment(EntityOutfitSet goal, ClothCategory category, bool good, int index)
    {
        if (good)
            return new GateSetup { action = ActionType.Change, outfitType = goal.type, clothCategory = category, right = true };
        var others = outfits.entityOutfits.FindAll(s => s.type != goal.type && s.GetCloth(category, 0) is not null);
        var other = others.Count == 0 ? null : others[index % others.Count];
        return other is null
            ? new GateSetup { action = ActionType.Remove, clothCategory = category }
            : new GateSetup { action = ActionType.Change, outfitType = other.type, clothCategory = category };
    }

    private PetOutfitSet? PetSet(LevelMetaData meta) => petOutfits?.GetPetSet(meta.petID) ?? outfits.GetPetSet(meta.petID);

    /// <summary>
    /// A garment of the pet's outfit: for a cloth gate the one the entry's index picks, the temptation the next one; for a
    /// pickup the pet's garment of its kind when it has one, otherwise the one the entry's index picks.
    /// </summary>
    private static GateSetup PetGarment(SpawnObject entry, ObjectID id, PetOutfitSet pet, bool good)
    {
        var category = PickupCategory(id);
        var pick = Math.Abs(entry.indexInCategory) % pet.clothes.Count;
        var item = id != ObjectID.GateCloth && pet.GetCloth(category, 0) is { } own
            ? own
            : pet.clothes[good ? pick : (pick + 1) % pet.clothes.Count];
        var indexInCategory = pet.clothes.Take(pet.clothes.IndexOf(item)).Count(c => c.category == item.category);
        return new GateSetup { action = ActionType.Change, clothCategory = item.category, indexInCategory = indexInCategory, right = good };
    }

    private EntityOutfitSet? GoalSet(LevelMetaData meta) =>
        outfits.GetEntitySet(meta.goalOutfit) ?? outfits.GetEntitySet(meta.alternativeOutfit) ?? outfits.entityOutfits.FirstOrDefault();

    private GateSetup Colour(LevelMetaData meta, bool good, int index)
    {
        var goal = outfits.GetEntitySet(meta.goalOutfit)?.skinColorType ?? SkinColorType.Default;
        if (goal == SkinColorType.Unset)
            goal = SkinColorType.Default;
        if (good)
            return new GateSetup { action = ActionType.Color, bodyPart = BodyPart.Skin, color = goal, right = true };
        var temptation = Temptations.Where(c => c != goal).ElementAt(index % (Temptations.Length - 1));
        return new GateSetup { action = ActionType.Color, bodyPart = BodyPart.Skin, color = temptation };
    }

    private static GateSetup Grow(BodyPart part, float factor) =>
        new() { action = ActionType.Multiply, bodyPart = part, value = factor };

    /// <summary>
    /// An egg gate: a multiplying one (x or ÷ the recipe's factor) when the recipe asks for it, otherwise one that adds
    /// or takes away the recipe's amount in gate units (a thousandth of the egg's size each, so the default 300 grows
    /// it by 0.3; with the egg's largest size 5 and a pass mark of 30 %, four growing gates are about enough).
    /// </summary>
    private static GateSetup Egg(SpawnObject entry, bool good)
    {
        var amount = Math.Abs(entry.value);
        if (entry.action == ActionType.Multiply)
        {
            var factor = amount is > 1f and <= 5f ? amount : 1.5f;
            return new GateSetup { action = ActionType.Multiply, bodyPart = BodyPart.Unset, value = good ? factor : -factor, right = good };
        }

        amount = amount is > 0f and <= 2000f ? amount : DefaultEggAmount;
        return new GateSetup { action = ActionType.Add, bodyPart = BodyPart.Unset, value = good ? amount : -amount, right = good };
    }

    private static GateSetup Obstacle(BodyPart part, float factor) =>
        new() { action = ActionType.Multiply, bodyPart = part, value = -factor };
}
