/*
 * Compares the figure in the menu's goal preview with the outfit the current level names as its
 * goal, looked up through the static data service. The guide is dismissed first because a new game
 * opens on it.
 */
using Entities.MorphsBuilder;
using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.StaticData;
using Engine.UI;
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

        // An empty outfit would let the check of its garments pass without testing anything.
        Assert.NotEmpty(goal.clothes);
        Assert.All(goal.clothes, garment => Assert.True(figure.CheckCloth(garment.category, goal.type), $"{garment.id} is not worn."));
        Assert.True(figure.CheckColor(goal.skinColorType));
        Assert.All(figure.ClothProvider!.CurrentClothes, worn => Assert.All(worn.GetRenderers(), r => Assert.Equal(UiLayers.Ui, r.GameObject.Layer)));
    }
}
