/*
 * Covers how rooms open, how placed items are upgraded, how reward items arrive and where the
 * player starts. Most cases write a prepared room into the saved progress before HomeGame enters
 * the home, then buy or upgrade and step past the opening or appearing animation before checking
 * the result.
 */
using System.Numerics;
using Data;
using HomeBuild;
using Module.Ui;
using UI.Screens.Home;

namespace Game.Tests.Meta.Home;

public sealed class RoomsTests
{
    /// <summary>
    /// Saves the first room with the given objects standing and one more opened. Three ids give
    /// four opened entries, so the fourth configured object is the one on offer; the ids must
    /// therefore be the room's first objects, in order.
    /// </summary>
    private static void Standing(PlayerProgress progress, params HomeItemID[] ids)
    {
        var room = progress.homeData.roomsData![0];
        room.openedItems = ids.Length + 1;
        room.objects = [.. ids.Select(id => new ObjectItemSaveData { id = id, unlocked = true })];
    }

    [Fact]
    public void The_next_room_marker_shows_when_the_configured_count_stands_and_paying_it_opens_the_room_and_its_door()
    {
        using var home = new HomeGame(p => Standing(p, HomeItemID.Sofa, HomeItemID.RoundCarpet, HomeItemID.SimpleTV));
        var next = home.Rooms.Rooms[1];
        // Three objects stand at this point, one short of the four required, so the lamp bought
        // next is the one that reveals the room's marker.
        Assert.Equal(4, home.Configuration.rooms[1].unlockOnIndex);
        Assert.False(next.fillItem!.GameObject.ActiveSelf);

        home.Buy(0, HomeItemID.Lamp);

        Assert.True(next.fillItem.GameObject.ActiveSelf);
        home.Money.Add(next.fillItem.CurrentPrice);
        next.fillItem.PlayerOn(true);
        // Adds the room's opening time to the marker's delay and fill, because the door and its
        // blockers are checked in their finished state.
        home.StepSeconds(next.fillItem.delay + next.fillItem.fillDuration + Room.OpenSeconds + 0.2f);

        Assert.True(next.Opened);
        Assert.True(next.container!.ActiveSelf);
        var access = home.Rooms.Rooms[0].accessPoints.Single(a => a.openRoomIndex == 1);
        Assert.True(access.door!.IsOpen);
        Assert.All(access.objects, blocker => Assert.False(blocker.ActiveSelf));
        Assert.Equal([HomeItemID.KitchenTable, HomeItemID.SimpleChair, HomeItemID.Cupboard], home.OfferedMarkers(1));
    }

    [Fact]
    public void Loading_with_the_count_already_standing_shows_the_next_room_marker()
    {
        // The fourth object is already standing in the save, so no purchase happens to trigger the
        // marker; loading itself has to evaluate the count. The third room stays hidden.
        using var home = new HomeGame(p => Standing(p, HomeItemID.Sofa, HomeItemID.RoundCarpet, HomeItemID.SimpleTV, HomeItemID.Lamp));
        Assert.True(home.Rooms.Rooms[1].fillItem!.GameObject.ActiveSelf);
        Assert.False(home.Rooms.Rooms[2].fillItem!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_placed_item_with_a_better_model_offers_it_and_the_upgrade_replaces_the_model_and_offers_nothing_more()
    {
        using var home = new HomeGame();
        var screens = UiScreenManager.Instance!;

        home.Buy(0, HomeItemID.SimpleTV);

        var offer = screens.GetActiveScreen<HomeItemUpgradeScreen>(Infrastructure.Services.UI.ScreenKeys.HomeItemUpgrade);
        Assert.NotNull(offer);
        // The offer carries the index of the model now standing, 0, and not that of the better
        // one.
        Assert.Equal((HomeItemID.SimpleTV, 0), (offer.UpgradeData!.data.id, offer.UpgradeData.upgradeIndex));
        Assert.NotNull(offer.currentItemHolder!.Model);
        Assert.NotNull(offer.upgradeItemHolder!.Model);

        home.Rooms.UpgradeObject(offer.UpgradeData);
        // Closes the first offer by hand, so a screen found active at the end could only be a new
        // offer.
        offer.HideImmediately();
        home.StepSeconds(ObjectItem.AppearSeconds + 0.2f);

        var tv = home.Objects(0).Items[HomeItemID.SimpleTV];
        Assert.Equal(1, tv.UpgradeIndex);
        // Searches the whole world and not the room's item table, since an old model left active
        // beside the new one would not show up in the table.
        Assert.Single(home.Game.World.FindObjectsOfType<ObjectItem>(), i => i.id == HomeItemID.SimpleTV && i.IsActiveAndEnabled);
        Assert.Null(screens.GetActiveScreen<HomeItemUpgradeScreen>(Infrastructure.Services.UI.ScreenKeys.HomeItemUpgrade));
    }

    [Fact]
    public void Reward_items_appear_in_their_open_rooms_once_as_new_and_in_a_closed_room_are_marked_placed_only()
    {
        // The reward sequence runs through the reward entries in order: succulent, star lamp, aloe, ...
        const int succulent = 0;
        const int aloe = 2;
        using var home = new HomeGame(p => p.rewardData.items =
        [
            new RewardItemSaveData { index = succulent, inHomeOpened = false },
            new RewardItemSaveData { index = aloe, inHomeOpened = false },
        ]);

        Assert.True(home.Objects(0).Items.ContainsKey(HomeItemID.SucculentPlant));
        Assert.False(home.Rooms.Rooms[1].Opened);
        // Both entries must be flagged, including the aloe, whose room is still closed, so that
        // neither is treated as new on a later visit.
        Assert.All(home.Progress.rewardData.items, r => Assert.True(r.inHomeOpened));
        var placement = home.Configuration.GetRewardRoomData(0, HomeItemID.SucculentPlant)!;
        Assert.Equal(placement.position, home.Objects(0).Items[HomeItemID.SucculentPlant].Transform.LocalPosition);
    }

    [Fact]
    public void She_starts_at_the_player_point_nearest_to_the_last_offered_marker()
    {
        using var home = new HomeGame(p => p.homeData.lastOpenedPosition = new Vector3(15f, 0f, 1f));
        // Repeats the nearest-point search independently, and the last check confirms that the
        // player was really put there on entering.
        var nearest = home.Rooms.playerPoints.OrderBy(t => Vector3.Distance(t.Position, new Vector3(15f, 0f, 1f))).First().Position;

        Assert.Equal(nearest, home.Rooms.GetPlayerPoint());
        Assert.Equal(nearest, Infrastructure.GameSceneControl.Instance!.Player!.Transform.Position);
    }
}
