using Engine.Core;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Game.Tests.Appearance;
using Infrastructure.Services.Sounds;

namespace Game.Tests.Runner.Player;

public sealed class PlayerBuilderTests : IDisposable
{
    private readonly LookScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The names are keys: Gate turns them into gates and throws on one it does not know, so a new
    /// row needs an arm there too. The stinking case is also matched by name in the test's setup.
    /// </summary>
    public static TheoryData<string, bool, bool> RewardCases => new()
    {
        // Case, the gate is right, the reward is paid.
        { "colour she already has", true, true },
        { "colour she already has, wrong gate", false, false },
        { "new colour", true, false },
        { "cloth of an outfit already worn in its category", true, true },
        { "cloth in a new category", true, false },
        { "remove with nothing worn", true, true },
        { "grow a part", true, false },
        { "grow a part at its limit", true, false },
        { "add back a part", true, false },
        { "unset body action", true, false },
        { "clean on a clean runner", true, true },
        { "dirt", true, false },
        { "stink on a stinking runner", true, true },
        { "first stink", true, false },
        { "scent", true, true },
    };

    [Theory]
    [MemberData(nameof(RewardCases))]
    public void A_right_gate_pays_the_collect_reward_only_when_it_changed_nothing_and_each_gate_sounds_right_or_wrong(string gate, bool right, bool paid)
    {
        var player = _scene.Player();
        // An Office top is on in each case. The gate for an outfit already worn offers item 1 of
        // that category while item 0 is on, and it still counts as no change, so the reward is
        // paid.
        player.ClothProvider!.ChangeCloth(ClothCategory.Top, OutfitType.Office, 0, out _);
        // Here alone she stinks beforehand. The "first stink" case uses the same gate on a runner
        // who does not, and there it is a change and is not paid.
        if (gate == "stink on a stinking runner")
            player.AspectMorph!.AddStink(out _);
        // Prepares the case of a part at its limit, where the gate adds to the hands. Even there a
        // growth gate pays nothing, unlike a colour or garment she already has.
        player.ScaleMorph!.Find(BodyPart.Hands)!.bones[0].LocalScale = new System.Numerics.Vector3(2.1f);
        var rewards = new List<float>();
        var taken = new List<bool>();
        player.OnCollectReward += rewards.Add;
        player.OnGateTaken += taken.Add;

        // Calls the builder directly, without the contact step that selects the gate and spawns
        // the effect.
        player.Customize(Gate(gate, right));

        Assert.Equal(paid ? [25f] : [], rewards);
        // The event and the purse are checked separately, since a reward could be announced and
        // not credited, or the other way round.
        Assert.Equal(paid ? 25f : 0f, _scene.Money.Money);
        // A right and a wrong gate sound apart and tell the screen which they were.
        Assert.Equal(right ? SoundID.Collect : SoundID.WrongGate, Assert.Single(_scene.Sounds.Played));
        Assert.Equal([right], taken);
        Assert.Equal(1, _scene.World.Platform.Haptics.PulseCount);
    }

    [Fact]
    public void A_contact_selects_the_gate_blinks_spawns_its_effect_at_the_runner_and_a_pickup_waits_for_its_animation()
    {
        var player = _scene.Player();
        // With ImmediatelyCustomize off, the contact selects the gate but leaves her clothes alone
        // until the pickup reports that it is ready.
        var pickup = new ClothGate { Action = ActionType.Change, OutfitType = OutfitType.Office, ClothCategory = ClothCategory.Top, ImmediatelyCustomize = false, TriggerBlick = false };

        player.OnCustomizerCollide(pickup);

        Assert.Equal(1, pickup.Selected);
        Assert.False(player.CheckCloth(ClothCategory.Top, OutfitType.Office));
        pickup.CollectReady();
        // The second call must have no effect. The single sound checked below shows that the gate
        // was applied once.
        pickup.CollectReady();
        Assert.True(player.CheckCloth(ClothCategory.Top, OutfitType.Office));
        Assert.Equal([(Infrastructure.Services.FX.FxEnum.GateCollect, player.FXPoint)], _scene.Fx.Spawned);
        Assert.Single(_scene.Sounds.Played);
    }

    [Theory]
    [InlineData("Customizer", true)]
    [InlineData("Obstacle", true)]
    [InlineData("Money", false)]
    public void A_trigger_contact_reaches_the_builder_by_its_tag_once(string tag, bool changes)
    {
        var player = _scene.Player();
        // Raised by 1 with a box 2 high, the gate reaches from her feet up to 2 units, so it
        // overlaps her from the start and she need not move.
        var gate = _scene.World.CreateObject("Gate", player.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f), System.Numerics.Quaternion.Identity);
        gate.Tag = tag;
        gate.AddComponent(new Engine.Physics.BoxCollider { Size = new System.Numerics.Vector3(2f, 2f, 0.2f) });
        var cloth = gate.AddComponent(new ClothGateComponent { OutfitType = OutfitType.Office, ClothCategory = ClothCategory.Top });

        _scene.Host.Step(3);

        Assert.Equal(changes, player.CheckCloth(ClothCategory.Top, OutfitType.Office));
        // The gate counts its selections, so 1 after three steps means that a lasting overlap is
        // not taken as a new contact each step. A gate tagged as money must not reach the builder,
        // although it carries a cloth gate.
        Assert.Equal(changes ? 1 : 0, cloth.Selected);
    }

    [Fact]
    public void An_outfit_upgrader_contact_switches_the_upgrader_off()
    {
        var player = _scene.Player();
        var upgrader = _scene.World.CreateObject("Upgrader", player.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f), System.Numerics.Quaternion.Identity);
        upgrader.Tag = "OutfitUpgrader";
        upgrader.AddComponent(new Engine.Physics.BoxCollider { Size = new System.Numerics.Vector3(2f, 2f, 0.2f) });

        _scene.Host.Step(3);

        Assert.False(upgrader.ActiveSelf);
    }

    [Fact]
    public void The_outfit_upgrade_runs_after_a_watched_advert_and_puts_the_extra_items_on()
    {
        var office = _scene.Data.Outfits.GetEntitySet(OutfitType.Office)!;
        // Gives the Office outfit an upgrade: an effect and one extra item, in a category her
        // normal clothes here leave empty.
        office.upgradeData = new OutfitUpgradeData { fxEnum = Infrastructure.Services.FX.FxEnum.OfficeUpgrade, clothes = [new ClothItemData { id = "Wings", category = ClothCategory.BackAccessory, template = "Test/Extra" }] };
        var player = _scene.Player();

        // An advert that is not watched to the end leaves the outfit as it was, and the same
        // player can try again.
        _scene.Sdk.Watch = false;
        player.OnOutfitUpgraderCollide();
        Assert.False(player.WasOutfitUpgraded());

        _scene.Sdk.Watch = true;
        player.OnOutfitUpgraderCollide();
        Assert.True(player.WasOutfitUpgraded());
        // The extra item counts as part of the Office outfit, although it came from the upgrade
        // data.
        Assert.True(player.CheckCloth(ClothCategory.BackAccessory, OutfitType.Office));
        // One effect after two attempts, so the refused one must not have spawned any.
        Assert.Single(_scene.Fx.Foreign);
    }

    [Fact]
    public void An_outfit_without_an_upgrade_effect_is_not_upgraded_even_after_the_advert()
    {
        // No upgrade data is added to an outfit here, so the contact has no effect to show and
        // must end without an upgrade.
        var player = _scene.Player();

        player.OnOutfitUpgraderCollide();

        Assert.False(player.WasOutfitUpgraded());
    }

    [Fact]
    public void The_opponent_gets_no_reward_sound_or_haptic_and_an_upgrader_does_nothing_to_her()
    {
        var opponent = _scene.Opponent();

        // For the player this very gate pays 25 and plays a sound, so zero money and silence come
        // from her being the opponent.
        opponent.Customize(Gate("colour she already has", right: true));
        opponent.OnOutfitUpgraderCollide();

        Assert.Equal(0f, _scene.Money.Money);
        Assert.Empty(_scene.Sounds.Played);
        Assert.False(opponent.WasOutfitUpgraded());
    }

    /// <summary>
    /// Builds the gate for a named case. What counts as a change depends on the state the test sets
    /// up: Necklace has nothing to remove because just a top is worn, and the Default colour is the
    /// one she starts with. The two names for a colour she already has share an arm and differ only
    /// in the right flag.
    /// </summary>
    private static TestGate Gate(string name, bool right) => name switch
    {
        "colour she already has" or "colour she already has, wrong gate" => new BodyGate { Action = ActionType.Color, ColorType = SkinColorType.Default, Right = right },
        "new colour" => new BodyGate { Action = ActionType.Color, ColorType = SkinColorType.Green, Right = right },
        "cloth of an outfit already worn in its category" => new ClothGate { Action = ActionType.Change, OutfitType = OutfitType.Office, ClothCategory = ClothCategory.Top, IndexInCategory = 1, Right = right },
        "cloth in a new category" => new ClothGate { Action = ActionType.Change, OutfitType = OutfitType.Office, ClothCategory = ClothCategory.Shoes, Right = right },
        "remove with nothing worn" => new ClothGate { Action = ActionType.Remove, ClothCategory = ClothCategory.Necklace, Right = right },
        "grow a part" => new BodyGate { Action = ActionType.Add, BodyPartType = BodyPart.Head, Value = 100f, Right = right },
        "grow a part at its limit" => new BodyGate { Action = ActionType.Add, BodyPartType = BodyPart.Hands, Value = 300f, Right = right },
        "add back a part" => new BodyGate { Action = ActionType.PartAdd, BodyPartType = BodyPart.Torso, Right = right },
        "unset body action" => new BodyGate { Action = ActionType.Unset, Right = right },
        "clean on a clean runner" => new AspectGate { AspectType = AspectType.Clean, Right = right },
        "dirt" => new AspectGate { AspectType = AspectType.Dirt, Right = right },
        "stink on a stinking runner" => new AspectGate { AspectType = AspectType.Stink, Right = right },
        "first stink" => new AspectGate { AspectType = AspectType.Stink, Right = right },
        "scent" => new AspectGate { AspectType = AspectType.Scent, Right = right },
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };
}
