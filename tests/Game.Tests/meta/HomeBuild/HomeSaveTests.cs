/*
 * Checks what the home keeps across a save and how it reads damaged saves. One test plays, saves
 * and re-enters through Revisit, so the compared values come from rebuilt objects; the others
 * write odd values into the progress before the home is first entered and look at what the load
 * made of them.
 */
using Data;
using Engine.Core;
using HomeBuild;
using Runner.Pets;

namespace Game.Tests.Meta.Home;

public sealed class HomeSaveTests
{
    [Fact]
    public void The_whole_home_survives_a_save_and_a_new_visit()
    {
        using var home = new HomeGame(p => p.metaData.money = 2000f);
        home.Buy(0, HomeItemID.Sofa);
        home.Rooms.UpgradeObject(home.Objects(0).Items[HomeItemID.Sofa].UpgradeData!);
        home.StepSeconds(ObjectItem.AppearSeconds + 0.1f);
        var rug = home.Marker(0, HomeItemID.RoundCarpet);
        rug.PlayerOn(true);
        // Leaves the carpet half paid, so its price is neither the configured one nor zero and
        // must come from the save to match after the revisit.
        home.StepSeconds(rug.delay + rug.fillDuration * 0.5f);
        rug.PlayerOn(false);
        var rugPrice = rug.CurrentPrice;
        var offered = home.OfferedMarkers(0);

        home.Revisit();

        Assert.Equal(1, home.Objects(0).Items[HomeItemID.Sofa].UpgradeIndex);
        Assert.Equal(offered, home.OfferedMarkers(0));
        Assert.Equal(rugPrice, home.Marker(0, HomeItemID.RoundCarpet).CurrentPrice);
        Assert.Equal(home.Configuration.rooms[0].objects[4].fillItemPosition, home.Progress.homeData.lastOpenedPosition);
        var saved = home.Progress.homeData.roomsData![0];
        // Three entries open at the start plus two for the sofa make five, which is also why the
        // last opened position is that of index 4.
        Assert.Equal(5, saved.openedItems);
        Assert.Contains(saved.objects, o => o is { id: HomeItemID.Sofa, unlocked: true, price: 0f, upgradeIndex: 1 });
    }

    [Fact]
    public void A_save_that_does_not_fit_the_house_loads_what_is_valid_logs_once_and_keeps_the_rest_of_the_progress()
    {
        // Each value breaks a different rule: one room where the house has more, 99 offered items,
        // a sofa model 9, an unknown object id, a reward index of 500, an unknown pet, and a dog
        // with an impossible garment and colour.
        using var home = new HomeGame(p =>
        {
            p.metaData.money = 777f;
            p.homeData.roomsData =
            [
                new RoomSaveData
                {
                    opened = true,
                    openedItems = 99,
                    objects = [new ObjectItemSaveData { id = HomeItemID.Sofa, unlocked = true, upgradeIndex = 9 }, new ObjectItemSaveData { id = (HomeItemID)77, unlocked = true }],
                },
            ];
            p.rewardData.items = [new RewardItemSaveData { index = 500 }];
            p.petsData.pets = [new PetSaveData { id = (PetID)42 }, new PetSaveData { id = PetID.Dog, clothesIndexes = [0, 99], colorType = (Entities.MorphsBuilder.SkinColorType)999 }];
        });

        var warnings = home.Game.Log.Messages(LogLevel.Warning);
        Assert.Empty(home.Game.Log.Messages(LogLevel.Error));
        // Single fails on a repeated warning as well as on a missing one, so each of these
        // problems must be reported once.
        Assert.Single(warnings, w => w.Contains("rooms"));
        Assert.Single(warnings, w => w.Contains("offered items"));
        Assert.Single(warnings, w => w.Contains("model 9"));
        Assert.Single(warnings, w => w.Contains("reward item"));
        Assert.Single(warnings, w => w.Contains("pet catalogue"));
        Assert.Equal(home.Configuration.rooms.Count, home.Progress.homeData.roomsData!.Count);
        // Numbers that are too high are cut to the last valid one: model 9 becomes the last
        // template and 99 offered items become the room's object count.
        Assert.Equal(home.Configuration.GetItem(HomeItemID.Sofa)!.templates.Count - 1, home.Objects(0).Items[HomeItemID.Sofa].UpgradeIndex);
        Assert.Equal(home.Configuration.rooms[0].objects.Count, home.Objects(0).OpenedCount);
        Assert.False(home.Rooms.Rooms[1].Opened);
        Assert.Equal(777f, home.Money.Money);
        // The unknown pet is dropped, while the dog is kept despite its bad clothes and colour
        // values.
        Assert.Equal([PetID.Dog], home.Pets.PetSaves.Select(p => p.id));
        Assert.Single(home.Pets.Pets);

        home.Save();

        Assert.Equal(home.Configuration.rooms.Count, home.Progress.homeData.roomsData!.Count);
        Assert.Equal(777f, home.Progress.metaData.money);
    }

    /// <summary>
    /// The valid range is zero to the configured 500: −5 rises to 0, 99999 falls to 500 and 120
    /// passes unchanged. NaN needs its own handling, because an ordinary clamp returns it as it is;
    /// it reads as the full price.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 500f)]
    [InlineData(-5f, 0f)]
    [InlineData(99999f, 500f)]
    [InlineData(120f, 120f)]
    public void A_saved_marker_price_is_read_as_the_nearest_possible_one(float saved, float expected)
    {
        using var home = new HomeGame(p =>
        {
            p.homeData.roomsData![0].openedItems = 3;
            p.homeData.roomsData[0].objects = [new ObjectItemSaveData { id = HomeItemID.Sofa, price = saved }];
        });

        Assert.Equal(500f, home.Configuration.GetItem(HomeItemID.Sofa)!.price);
        Assert.Equal(expected, home.Marker(0, HomeItemID.Sofa).CurrentPrice);
    }
}
