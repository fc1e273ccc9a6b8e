/*
 * The tests run a real game to its main menu and inspect the goal preview found in the world. One
 * compares the preview figure with the outfit stored for the level. The other moves to levels of
 * different types and checks which of figure, egg and pet is present. Both also check the UI layer
 * on the renderers of what is shown.
 */
using Engine.UI;
using Entities.MorphsBuilder;
using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.StaticData;
using UI.Screens.Goal;

namespace Game.Tests.UI;

public sealed class GoalPreviewTests
{
    [Fact]
    public void The_menus_goal_figure_wears_every_garment_and_the_skin_of_the_levels_goal_outfit()
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();
        var meta = GameSceneControl.Instance!.LevelMeta;
        var goal = GameHost.Service<IStaticDataService>().ForOutfitsStorage().GetEntitySet(meta.goalOutfit)!;

        var figure = game.Game.World.FindObjectOfType<PlayerGoalUI>()!.playerModel!.GetComponent<EntityBuilder>()!;

        // Assert.All passes on an empty list, so this keeps the next check from succeeding with no
        // garments.
        Assert.NotEmpty(goal.clothes);
        Assert.All(goal.clothes, garment => Assert.True(figure.CheckCloth(garment.category, goal.type), $"{garment.id} is not worn."));
        Assert.True(figure.CheckColor(goal.skinColorType));
        Assert.All(figure.ClothProvider!.CurrentClothes, worn => Assert.All(worn.GetRenderers(), r => Assert.Equal(UiLayers.Ui, r.GameObject.Layer)));
    }

    /// <summary>Level 01 is a race, level 04 carries the dragon's egg, level 06 is ridden on the turtle.</summary>
    [Theory]
    [InlineData(0, true, false, global::Runner.Pets.PetID.Unset)]
    [InlineData(3, true, true, global::Runner.Pets.PetID.Unset)]
    [InlineData(5, false, false, global::Runner.Pets.PetID.Turtle)]
    public void The_goal_preview_shows_the_figure_her_egg_or_the_pet_by_the_level_type(int level, bool figure, bool egg, global::Runner.Pets.PetID pet)
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();
        // Levels count from zero here: 3 is level 04.
        game.GoToLevel(level);
        game.Step(5);

        var preview = game.Game.World.FindObjectOfType<PlayerGoalUI>()!;
        var controller = preview.petController!;
        Assert.Equal(figure, preview.playerModel!.ActiveInHierarchy);
        Assert.Equal(egg, controller.Egg is { ActiveInHierarchy: true });
        // No pet, or a pet without data, counts as Unset, so a level without one compares equal to
        // its case.
        Assert.Equal(pet, controller.Pet?.Data?.id ?? global::Runner.Pets.PetID.Unset);
        if (egg)
            Assert.True(controller.Egg!.Transform.IsChildOf(preview.playerModel.Transform));
        // OfType drops the nulls, leaving what exists. Level index 3 gives the egg alone, 5 the
        // turtle alone, and 0 an empty list, for which both sides of the next check are false.
        var shown = new[] { controller.Egg, controller.Pet?.GameObject }.OfType<Engine.Core.GameObject>().ToList();
        Assert.Equal(egg || pet != global::Runner.Pets.PetID.Unset, shown.Count == 1);
        Assert.All(shown, o => Assert.All(o.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => Assert.Equal(UiLayers.Ui, r.GameObject.Layer)));
    }
}
