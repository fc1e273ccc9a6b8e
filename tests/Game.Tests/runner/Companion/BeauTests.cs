/*
 * Runs the game loop through PlayLoopGame and watches the companion who stands at the finish. Each
 * test starts a game, takes him from the current scene, raises an event on the static EventBus or
 * uses the shop service, and then steps time until the reaction should show. The game has to exist
 * before Beau() is called, and he is looked up again after a level change because the scene
 * decides who he is. Reactions are read as animator state names, facing or garment objects.
 */
using System.Numerics;
using Content.Characters;
using Engine.Animation;
using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.Shop;
using Runner.Companion;

namespace Game.Tests.Runner.Companion;

/// <summary>The companion at the finish: his rig, his reactions to the win flow and his outfit from the shop.</summary>
public sealed class BeauTests
{
    /// <summary>
    /// Names are matched exactly against object names, and each bone must be active with a local
    /// scale of one.
    /// </summary>
    private static readonly string[] RigBones =
    [
        "Body", "Hips", "Spine", "Chest", "Neck", "Head", "HairSlot",
        "Shoulder L", "Shoulder R", "UpperArm L", "UpperArm R", "LowerArm L", "LowerArm R", "Hand L", "Hand R",
        "UpperLeg L", "UpperLeg R", "LowerLeg L", "LowerLeg R", "Foot L", "Foot R",
    ];

    /// <summary>Face parts on the head, each on its own material so makeup could paint them.</summary>
    private static readonly string[] FaceParts = ["Eye L", "Eye R", "Eyelid L", "Eyelid R", "Lips"];

    [Fact]
    public void He_waits_at_the_finish_on_the_runner_rigs_bones_at_rest_scale()
    {
        using var game = Game();
        var beau = Beau();

        Assert.True(beau.Transform.IsChildOf(GameSceneControl.Instance!.finish!.Transform));
        foreach (var bone in RigBones)
        {
            var found = Find(beau.Transform, bone);
            Assert.True(found is not null, $"no bone {bone}");
            Assert.Equal(Vector3.One, found.LocalScale);
        }

        var head = Find(beau.Transform, "Head")!;
        foreach (var part in FaceParts)
            Assert.NotNull(head.Find(part)?.GameObject.GetComponent<Engine.Rendering.MeshRenderer>());
        Assert.Equal("Body", Find(beau.Transform, "Body")!.GameObject.Tag);
        game.Step(2);
        Assert.Equal(BeauClips.Wait, Animator(beau).CurrentStateName);
    }

    [Fact]
    public void A_win_makes_him_celebrate_then_wait_again_and_the_winners_spot_brings_a_hug()
    {
        using var game = Game();
        var beau = Beau();
        game.Step(2);

        EventBus.RaiseWin();
        game.StepSeconds(0.3f);
        // Only the prefix is checked, so any of the celebration states will do.
        Assert.StartsWith("Win ", Animator(beau).CurrentStateName, StringComparison.Ordinal);
        // Now 1.7 s after the win, by which time the celebration must have ended without another
        // event.
        game.StepSeconds(1.4f);
        Assert.Equal(BeauClips.Wait, Animator(beau).CurrentStateName);

        EventBus.RaiseWinPlace();
        game.StepSeconds(0.3f);
        Assert.Equal(BeauClips.Hug, Animator(beau).CurrentStateName);
    }

    [Fact]
    public void On_a_pet_level_the_winners_spot_brings_no_hug()
    {
        const int eggLevel = 3;
        using var game = Game();
        game.GoToLevel(eggLevel);
        // Taken after GoToLevel, so that it is the companion of the pet level and not of the level
        // the game opened with.
        var beau = Beau();
        game.Step(2);

        EventBus.RaiseWinPlace();
        game.StepSeconds(0.3f);

        // Confirms the precondition: if level 3 were no longer a pet level, the missing hug would
        // prove nothing.
        Assert.Equal(SO.LevelBuilder.LevelType.PetGrow, beau.LevelType);
        Assert.Equal(BeauClips.Wait, Animator(beau).CurrentStateName);
    }

    [Fact]
    public void For_the_dialogue_he_turns_away_from_his_dialogue_point_in_half_a_second_and_idles()
    {
        using var game = Game();
        var beau = Beau();
        game.Step(2);
        var position = beau.Transform.Position;
        // Mirrors the dialogue point through his position, levels it to his height and takes the
        // direction to it. With him at the origin and the point at (1, 1, 2), the mirrored point
        // is (-1, -1, -2), levelled to (-1, 0, -2), which points straight away from the dialogue
        // point.
        var facing = Vector3.Normalize((2f * position - beau.dialogPoint!.Position) with { Y = position.Y } - position);
        // He must start more than about 8 degrees off, otherwise the check after the turn could
        // pass without any turning. That later limit of 0.999 allows about 2.6 degrees.
        Assert.True(Vector3.Dot(beau.Transform.Forward, facing) < 0.99f);

        EventBus.RaiseFinishDialog();
        // The extra 0.05 s is three frames of slack after the turn's own length.
        game.StepSeconds(global::Runner.Companion.Beau.TurnSeconds + 0.05f);

        Assert.True(Vector3.Dot(beau.Transform.Forward, facing) > 0.999f);
        Assert.Equal(BeauClips.Idle, Animator(beau).CurrentStateName);
    }

    [Fact]
    public void He_wears_the_companion_outfit_chosen_in_the_shop_and_changes_when_another_is_chosen()
    {
        using var game = Game();
        var beau = Beau();
        Assert.Equal(BeauOutfits.Casual, beau.Outfit);
        Assert.NotNull(Find(beau.Transform, BeauOutfits.GarmentPrefix + "Hood"));

        var shop = GameHost.Service<IShopService>();
        shop.UnlockItem(ShopCategory.Beau, 1);
        shop.SelectItem(ShopCategory.Beau, 1);
        game.Step();

        Assert.Equal(BeauOutfits.Tuxedo, beau.Outfit);
        // Find skips destroyed and inactive objects, so the old hood counts as gone whether it was
        // removed or only switched off.
        Assert.Null(Find(beau.Transform, BeauOutfits.GarmentPrefix + "Hood"));
        Assert.NotNull(Find(beau.Transform, BeauOutfits.GarmentPrefix + "Bow Knot"));
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().Restart();
        game.Game.StepUntilNextLevel();
        // Looks him up anew after the restart, so the outfit is checked on whoever the scene now
        // holds and not on the earlier reference.
        Assert.Equal(BeauOutfits.Tuxedo, Beau().Outfit);
    }

    private static PlayLoopGame Game()
    {
        var game = new PlayLoopGame();
        game.DismissGuide();
        return game;
    }

    /// <summary>
    /// IsType fails on null and on a derived type, so a scene without him stops the test here with
    /// a clear message.
    /// </summary>
    private static Beau Beau() => Assert.IsType<Beau>(GameSceneControl.Instance!.beau);

    private static Animator Animator(Beau beau) => beau.animator!._animator!;

    /// <summary>
    /// Depth-first search that tests the parent itself before its children and returns the first
    /// match, or null. A destroyed or inactive object is not returned itself, but its children are
    /// still searched.
    /// </summary>
    private static Engine.Core.Transform? Find(Engine.Core.Transform parent, string name)
    {
        if (parent.GameObject.Name == name && !parent.GameObject.IsDestroyed && parent.GameObject.ActiveSelf)
            return parent;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (Find(parent.GetChild(i), name) is { } found)
                return found;
        }

        return null;
    }
}
