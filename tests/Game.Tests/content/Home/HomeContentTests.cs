/*
 * Cross-checks the home and pet data against the registered icons, materials and templates, then
 * enters the home scene and compares its rooms with the configuration. Both tests boot a whole
 * game through GameHost and fetch the static data service from it, so the data is read as the game
 * reads it. An entry that names a missing asset fails here instead of when a player meets it.
 */
using Engine.Core;
using Engine.Rendering;
using HomeBuild;
using Infrastructure.Services.StaticData;
using Runner.Pets;

namespace Game.Tests.ContentTests.Home;

public sealed class HomeContentTests
{
    [Fact]
    public void Every_home_item_has_its_icon_and_every_model_it_lists_places_as_that_item()
    {
        using var game = new GameHost().Boot();
        var data = GameHost.Service<IStaticDataService>().ForHomeData();
        var ids = Enum.GetValues<HomeItemID>().Where(id => id != HomeItemID.None).ToList();

        // Both sides are sorted but not made distinct, so a missing item and one listed twice both
        // fail.
        Assert.Equal(ids.Order(), data.items.Select(i => i.id).Order());
        foreach (var item in data.items)
        {
            Assert.True(AssetLibrary<Sprite>.Of(game.World).Has(item.icon), $"{item.id} has no icon \"{item.icon}\"");
            Assert.NotEmpty(item.templates);
            foreach (var template in item.templates)
            {
                var model = game.World.Templates.Instantiate(template);
                // A model without an ObjectItem yields null here, which never equals an item id,
                // so the comparison also proves that the component exists.
                Assert.Equal(item.id, model.GetComponent<ObjectItem>()?.id);
                Assert.NotEmpty(model.GetComponentsInChildren<MeshRenderer>());
                game.World.Destroy(model);
            }

            // Only wall and floor items are required to name a registered material.
            if (item.category is HomeItemCategory.Wall or HomeItemCategory.Floor)
                Assert.True(AssetLibrary<Material>.Of(game.World).Has(item.material), $"{item.id} has no material \"{item.material}\"");
        }

        Assert.True(game.World.Templates.Has(data.fillItemTemplate));
    }

    [Fact]
    public void Every_pet_has_its_model_egg_bed_pictures_and_garments_and_the_house_has_a_room_per_configured_room()
    {
        using var game = new GameHost().Boot();
        var staticData = GameHost.Service<IStaticDataService>();
        var sprites = AssetLibrary<Sprite>.Of(game.World);
        var templates = game.World.Templates;
        foreach (var pet in staticData.ForPetStorage().petData)
        {
            Assert.NotNull(templates.Instantiate(pet.template).GetComponent<Pet>());
            Assert.True(templates.Has(pet.eggTemplate) && templates.Has(pet.homeHolderTemplate), $"{pet.id} lacks its egg or bed");
            Assert.True(sprites.Has(pet.icon) && sprites.Has(pet.eggIcon), $"{pet.id} lacks its pictures");
            var set = staticData.ForOutfitsStorage(SO.LevelBuilder.LevelType.PetCustomize)!.GetPetSet(pet.id)!;
            // A pet's garments come from its own set within the pet customization outfits, and
            // each needs both a template and an icon.
            Assert.All(set.clothes, c => Assert.True(templates.Has(c.template) && sprites.Has(c.icon), $"{pet.id}: {c.id}"));
        }

        Assert.NotNull(templates.Instantiate(Content.RoadElements.HelperTemplates.WingedHorse).GetComponent<Pet>());
        GameHost.Service<Infrastructure.Services.LevelLoad.ILevelLoadService>().GoToScene(SO.LevelBuilder.LevelType.HomeBuild);
        // The scene change takes frames to complete, and the rooms holder read below must be the
        // one of the new scene.
        game.StepUntilNextLevel();
        var rooms = (RoomsHolder)Infrastructure.GameSceneControl.Instance!.roomsHolder!;
        Assert.Equal(staticData.ForHomeData().rooms.Count, rooms.Rooms.Count);
        Assert.True(rooms.Rooms.Count >= 3);
        // With three rooms, the first two must each have exactly one access point with a door; the
        // last room is left out of this check.
        Assert.All(rooms.Rooms.Take(rooms.Rooms.Count - 1), r => Assert.NotNull(Assert.Single(r.accessPoints).door));
    }
}
