/*
 * Registers one factory per gate kind in the world's templates. Each factory has GateModel.Build
 * make the shared body, then adds the component that gives the gate its effect and sets its
 * defaults. Body, ClothGate and WashGate connect wall, icon and label to that component so that it
 * can change the look. The money and outfit gates leave these parts as built, and the outfit gate
 * is told apart by its tag alone.
 */
using Engine.Core;
using Entities.Clothes;
using Entities.Customizers;
using Entities.MorphsBuilder;
using Infrastructure.Services.FX;
using Runner.RoadElements;

namespace Content.RoadElements;

/// <summary>
/// The gate templates of the objects pool. Each comes with the defaults of its kind; the level assembly gives every
/// placed gate its own action, values, right or wrong look, icon and label.
/// </summary>
public static class GateTemplates
{
    /// <summary>
    /// Within this class the plain name Color means this string and not the engine's colour type,
    /// so code added here must qualify the type.
    /// </summary>
    public const string Color = "Track/Gate Color";
    public const string AddHead = "Track/Gate Add Head";
    public const string AddTorsoMan = "Track/Gate Add Torso Man";
    public const string AddTorsoWoman = "Track/Gate Add Torso Woman";
    public const string ScaleArms = "Track/Gate Scale Arms";
    public const string ScaleHands = "Track/Gate Scale Hands";
    public const string ScaleHead = "Track/Gate Scale Head";
    public const string ScaleLegs = "Track/Gate Scale Legs";
    public const string ScaleNeck = "Track/Gate Scale Neck";
    public const string ScaleEgg = "Track/Gate Scale Egg";
    public const string Scissors = "Track/Gate Scissors";
    public const string Wash = "Track/Gate Wash";
    public const string Cloth = "Track/Gate Cloth";
    public const string Money = "Track/Gate Money";
    public const string UpgradeOutfit = "Track/Gate Upgrade Outfit";

    /// <summary>
    /// The factories capture nothing: every call builds a new gate from its arguments, so changing
    /// one gate cannot alter the defaults of the next.
    /// </summary>
    public static void Register(World world)
    {
        var t = world.Templates;
        // Painting and adding a part carry a value of 0, as the body part and the sex type say
        // what is applied.
        t.Register(Color, static w => Body(w, "Gate Color", ActionType.Color, BodyPart.Skin, 0f, SexType.Woman));
        t.Register(AddHead, static w => Body(w, "Gate Add Head", ActionType.PartAdd, BodyPart.Head, 0f, SexType.Woman));
        t.Register(AddTorsoMan, static w => Body(w, "Gate Add Torso Man", ActionType.PartAdd, BodyPart.Torso, 0f, SexType.Man));
        t.Register(AddTorsoWoman, static w => Body(w, "Gate Add Torso Woman", ActionType.PartAdd, BodyPart.Torso, 0f, SexType.Woman));
        // The number goes with the action: 1.5 next to Multiply is a factor, while the 50 of the
        // egg gate next to Add is an amount.
        t.Register(ScaleArms, static w => Body(w, "Gate Scale Arms", ActionType.Multiply, BodyPart.Arms, 1.5f, SexType.Woman));
        t.Register(ScaleHands, static w => Body(w, "Gate Scale Hands", ActionType.Multiply, BodyPart.Hands, 1.5f, SexType.Woman));
        t.Register(ScaleHead, static w => Body(w, "Gate Scale Head", ActionType.Multiply, BodyPart.Head, 1.5f, SexType.Woman));
        t.Register(ScaleLegs, static w => Body(w, "Gate Scale Legs", ActionType.Multiply, BodyPart.Legs, 1.5f, SexType.Woman));
        t.Register(ScaleNeck, static w => Body(w, "Gate Scale Neck", ActionType.Multiply, BodyPart.Neck, 1.5f, SexType.Woman));
        // The egg gate names no body part, hence Unset; code that reads BodyPartType has to expect
        // that value.
        t.Register(ScaleEgg, static w => Body(w, "Gate Scale Egg", ActionType.Add, BodyPart.Unset, 50f, SexType.Woman));
        t.Register(Scissors, static w => ClothGate(w, "Gate Scissors", ActionType.Remove, ClothCategory.Hair));
        t.Register(Cloth, static w => ClothGate(w, "Gate Cloth", ActionType.Change, ClothCategory.Top));
        t.Register(Wash, static w => WashGate(w));
        t.Register(Money, static w => MoneyGate(w));
        t.Register(UpgradeOutfit, static w => UpgradeGate(w));
    }

    /// <summary>
    /// Shared by the colour, part and scale gates, which differ just in the arguments. The
    /// component is attached first and the defaults are set on the instance AddComponent returns.
    /// </summary>
    private static GameObject Body(World world, string name, ActionType action, BodyPart part, float value, SexType sex)
    {
        var faces = GateModel.Build(world, name, RoadTags.Customizer);
        var gate = faces.Root.AddComponent(new BodyCustomizer { wall = faces.Wall, icon = faces.Icon, valueText = faces.Label });
        gate.Action = action;
        gate.BodyPartType = part;
        gate.Value = value;
        gate.SexType = sex;
        // Body gates start as right ones whatever their action; a wrong gate has to be marked
        // after it is created.
        gate.Right = true;
        gate.SetCollectFX(FxEnum.GateCollect);
        return faces.Root;
    }

    /// <summary>
    /// Makes both the scissors and the cloth gate from the same component; the action alone decides
    /// which way it starts.
    /// </summary>
    private static GameObject ClothGate(World world, string name, ActionType action, ClothCategory category)
    {
        var faces = GateModel.Build(world, name, RoadTags.Customizer);
        var gate = faces.Root.AddComponent(new ClothCustomizer { wall = faces.Wall, icon = faces.Icon, label = faces.Label });
        gate.Action = action;
        gate.ClothCategory = category;
        // Removing a garment counts as wrong by default: the scissors gate starts false and the
        // cloth gate, which uses Change, starts true.
        gate.Right = action != ActionType.Remove;
        gate.SetCollectFX(FxEnum.GateCollect);
        return faces.Root;
    }

    private static GameObject WashGate(World world)
    {
        var faces = GateModel.Build(world, "Gate Wash", RoadTags.Customizer);
        var gate = faces.Root.AddComponent(new AspectCustomizer { wall = faces.Wall, icon = faces.Icon, label = faces.Label });
        // The aspect takes the place of the body part or garment category that the other
        // customizer gates carry.
        gate.AspectType = AspectType.Clean;
        gate.Right = true;
        gate.SetCollectFX(FxEnum.GateCollect);
        return faces.Root;
    }

    /// <summary>A gate of coins: running through it collects its value like a coin.</summary>
    private static GameObject MoneyGate(World world)
    {
        // Tagged as money and not as a customizer, so code that sorts road objects by tag treats
        // it like a coin.
        var faces = GateModel.Build(world, "Gate Money", RoadTags.Money);
        faces.Root.AddComponent(new Money { value = 100f });
        return faces.Root;
    }

    /// <summary>The outfit upgrader: running through it offers the upgrade of the goal outfit.</summary>
    private static GameObject UpgradeGate(World world)
    {
        // No component is added, so the tag is what marks this gate as the upgrader; a changed tag
        // would leave an ordinary frame. Its label stays hidden, as Build switched it off.
        var faces = GateModel.Build(world, "Gate Upgrade Outfit", RoadTags.OutfitUpgrader);
        return faces.Root;
    }
}
