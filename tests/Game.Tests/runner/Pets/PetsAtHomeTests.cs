/*
 * Tests how the home scene shows the pets a player owns. HomeGame takes a callback that fills the
 * progress before the scene is up; the tests then look at PetsHolder, the camera and the arrival
 * card. The placedAtHome flag of a record drives most of it: with the flag set the pet simply
 * stands in place, without it the pet gets an arrival, and after that the flag is set. Revisit
 * enters the home again, to show that an arrival is not repeated.
 */
using Data;
using Entities.MorphsBuilder;
using Game.Tests.Meta.Home;
using Infrastructure.Services.StaticData;
using Runner.Cameras;
using Runner.Pets;

namespace Game.Tests.Runner.Pets;

public sealed class PetsAtHomeTests
{
    [Fact]
    public void Owned_pets_stand_at_their_points_in_their_colours_and_garments_and_the_rest_show_as_silhouettes()
    {
        using var home = new HomeGame(p => p.petsData.pets = [new PetSaveData { id = PetID.Dragon, clothesIndexes = [0, 2], colorType = SkinColorType.TruePink, placedAtHome = true }]);
        var pets = home.Pets;
        var dragon = Assert.Single(pets.Pets);
        var pink = GameHost.Service<IStaticDataService>().ForSkinColors().GetColor(SkinColorType.TruePink);

        Assert.Equal(pets.pointsHolder!.GetChild(0).Position, dragon.Transform.Position);
        Assert.All(dragon.Renderers, r => Assert.Equal(pink, r.Material!.Color));
        // Names are sorted because the order of the children is not part of the check. The root
        // may hold nothing besides these two garments, which belong to indexes 0 and 2.
        Assert.Equal(["Dragon Party Hat", "Dragon Sunglasses"], ChildNames(dragon.Root).OrderBy(n => n));
        var catalogue = GameHost.Service<IStaticDataService>().ForPetStorage().petData.Count;
        var silhouettes = home.Game.World.FindObjectsOfType<Engine.Rendering.MeshRenderer>().Where(r => r.GameObject.Name == "Picture").ToList();
        // Each pet in the catalogue but the owned dragon has a silhouette, and the loop starts at
        // 1 since the dragon's point is child 0.
        Assert.Equal(catalogue - 1, silhouettes.Count);
        for (var k = 1; k < catalogue; k++)
            Assert.Contains(silhouettes, s => s.Transform.Parent!.Parent == pets.pointsHolder.GetChild(k));
    }

    [Fact]
    public void A_newly_won_pet_arrives_once_with_the_camera_on_it_and_later_visits_show_it_in_place()
    {
        // The record leaves placedAtHome at its default of false, which makes the wolf a new
        // arrival.
        using var home = new HomeGame(p => p.petsData.pets = [new PetSaveData { id = PetID.Wolf, clothesIndexes = [], colorType = SkinColorType.Default }]);
        var holder = home.Pets.Pets[0].Transform.Parent!;

        // The arrival scales the pet's parent and not the pet itself, starting from zero.
        Assert.Equal(0f, holder.LocalScale.X);
        home.StepSeconds(0.6f);
        Assert.Equal(CameraType.HomeItemFocus, CameraController.Instance!.CurrentCamera!.type);
        // Added to the 0.6 s already stepped, this ends 0.6 s after the arrival is due to finish.
        home.StepSeconds(PetsHolder.ArrivalDelaySeconds + PetsHolder.ArrivalScaleSeconds);
        Assert.Equal(1f, holder.LocalScale.X, 3);
        Assert.True(home.Pets.PetSaves.Single().placedAtHome);

        home.Revisit();

        Assert.True(home.Progress.petsData.pets.Single().placedAtHome);
        // Checked without stepping first: full size from the start means no second arrival.
        Assert.Equal(1f, home.Pets.Pets[0].Transform.Parent!.LocalScale.X);
        Assert.Equal(CameraType.Follow, CameraController.Instance!.CurrentCamera!.type);
    }

    [Fact]
    public void An_owned_pet_that_is_not_first_in_the_catalogue_stands_at_its_own_place_not_on_another_pets_silhouette()
    {
        // The turtle is first in the saved list but second in the catalogue. It must stand at
        // point 1, so the place follows the catalogue.
        using var home = new HomeGame(p => p.petsData.pets = [new PetSaveData { id = PetID.Turtle, placedAtHome = true }]);
        var points = home.Pets.pointsHolder!;
        var silhouettes = home.Game.World.FindObjectsOfType<Engine.Rendering.MeshRenderer>().Where(r => r.GameObject.Name == "Picture").Select(r => r.Transform.Parent!.Parent).ToList();

        Assert.Equal(points.GetChild(1).Position, Assert.Single(home.Pets.Pets).Transform.Position);
        Assert.Contains(points.GetChild(0), silhouettes);
        Assert.DoesNotContain(points.GetChild(1), silhouettes);
    }

    private static IEnumerable<string> ChildNames(Engine.Core.Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GameObject.Name);

    [Fact]
    public void Pets_won_since_the_last_visit_are_greeted_one_after_another_on_a_modal_card_once()
    {
        // Neither record has been placed yet, so both pets are greeted, in the order of the saved
        // list.
        using var home = new HomeGame(p => p.petsData.pets = [new PetSaveData { id = PetID.Wolf }, new PetSaveData { id = PetID.Dog }]);
        home.StepSeconds(PetsHolder.ArrivalDelaySeconds + PetsHolder.ArrivalScaleSeconds + 0.3f);

        var card = Module.Ui.UiScreenManager.Instance!.GetActiveScreen<global::UI.Screens.PetArrival.PetArrivalScreen>(Infrastructure.Services.UI.ScreenKeys.PetArrival)!;
        Assert.NotNull(card);
        Assert.Equal(PetID.Wolf, card.Current);
        Assert.NotNull(card.petHolder!.Model);
        card.helloBtn!.Click();
        // The same card moves on to the next pet within the click, with no step in between.
        Assert.Equal(PetID.Dog, card.Current);
        card.helloBtn.Click();
        // The last click closes the card, and its removal is given a moment to take effect.
        home.StepSeconds(0.1f);
        Assert.True(card.IsDestroyed);

        home.Revisit();
        // Waits as long as on the first visit, so a card that came up again would be showing by
        // now.
        home.StepSeconds(PetsHolder.ArrivalDelaySeconds + PetsHolder.ArrivalScaleSeconds + 0.3f);
        Assert.False(Module.Ui.UiScreenManager.Instance!.IsScreenActive(Infrastructure.Services.UI.ScreenKeys.PetArrival));
    }
}
