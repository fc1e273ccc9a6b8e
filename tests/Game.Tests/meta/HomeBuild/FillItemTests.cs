/*
 * Checks how a home room's markers are offered, paid for and turned into placed items, by running
 * the real game through HomeGame. A test shapes the saved progress or the configuration first,
 * because HomeGame applies both before it enters the home. It then puts the player on a marker,
 * usually by calling PlayerOn directly, and steps frames so that the marker's delay and fill time
 * pass. Results are read back from the room's ObjectsHolder, the marker and the money service of
 * that same running game.
 */
using HomeBuild;

namespace Game.Tests.Meta.Home;

public sealed class FillItemTests
{
    [Fact]
    public void A_new_home_offers_the_first_room_objects_as_markers_and_paying_one_places_it_and_offers_the_next_two()
    {
        using var home = new HomeGame();
        Assert.Equal([HomeItemID.Sofa, HomeItemID.RoundCarpet, HomeItemID.SimpleTV], home.OfferedMarkers(0));

        home.Buy(0, HomeItemID.Sofa);

        Assert.True(home.Objects(0).Items.ContainsKey(HomeItemID.Sofa));
        Assert.Equal([HomeItemID.RoundCarpet, HomeItemID.SimpleTV, HomeItemID.Lamp, HomeItemID.Armchair], home.OfferedMarkers(0));
        // Three objects are open at the start and one purchase opens two more, so the count is 3 +
        // 2 = 5 and still includes the bought Sofa. The last one opened is therefore objects[4],
        // whose configured position the holder must report.
        Assert.Equal(5, home.Objects(0).OpenedCount);
        var armchair = home.Configuration.rooms[0].objects[4];
        Assert.Equal(armchair.fillItemPosition, home.Rooms.LastOpenedPosition);
    }

    [Fact]
    public void A_room_with_fewer_objects_than_the_start_count_offers_what_it_has_and_completing_offers_no_more_than_remain()
    {
        // Leaves objects 0 and 1 by removing Count - 2 entries from index 2. The edit goes through
        // the constructor so that it is in place before the home is entered.
        using var home = new HomeGame(configuration: data => data.rooms[0].objects.RemoveRange(2, data.rooms[0].objects.Count - 2));
        Assert.Equal([HomeItemID.Sofa, HomeItemID.RoundCarpet], home.OfferedMarkers(0));

        home.Buy(0, HomeItemID.Sofa);

        Assert.Equal([HomeItemID.RoundCarpet], home.OfferedMarkers(0));
        // With nothing left to open the count stays at the room's length of 2, where adding the
        // usual two would give 4.
        Assert.Equal(2, home.Objects(0).OpenedCount);
    }

    [Fact]
    public void Money_flows_into_the_marker_while_she_stands_on_it_and_leaving_midway_keeps_what_was_paid()
    {
        using var home = new HomeGame(p => p.metaData.money = 1000f);
        var sofa = home.Marker(0, HomeItemID.Sofa);
        var full = sofa.CurrentPrice;

        sofa.PlayerOn(true);
        // Half the fill time after the delay should take about half the price. The range of 0.4 to
        // 0.6 below allows for time moving in whole frames.
        home.StepSeconds(sofa.delay + sofa.fillDuration * 0.5f);
        sofa.PlayerOn(false);
        var left = sofa.CurrentPrice;
        // Two more seconds pass after she has left, so a payment that went on without her would
        // show as a price below the one just noted.
        home.StepSeconds(2f);

        Assert.InRange(left, full * 0.4f, full * 0.6f);
        Assert.Equal(left, sofa.CurrentPrice);
        Assert.Equal(1000f - (full - left), home.Money.Money);
        Assert.False(home.Objects(0).Items.ContainsKey(HomeItemID.Sofa));

        sofa.PlayerOn(true);
        home.StepSeconds(sofa.delay + sofa.fillDuration + 0.1f);

        Assert.Equal(1000f - full, home.Money.Money);
        Assert.True(home.Objects(0).Items.ContainsKey(HomeItemID.Sofa));
        Assert.False(sofa.GameObject.ActiveSelf);
    }

    [Fact]
    public void Short_of_money_the_balance_goes_to_exactly_zero_the_price_drops_by_what_was_paid_and_the_save_keeps_it()
    {
        using var home = new HomeGame(p =>
        {
            p.metaData.money = 30f;
            p.homeData.roomsData![0].openedItems = 3;
            // A price of 100 against a balance of 30 means the money runs out first, leaving 100 -
            // 30 = 70 on the marker.
            p.homeData.roomsData[0].objects = [new Data.ObjectItemSaveData { id = HomeItemID.Sofa, price = 100f }];
        });
        var sofa = home.Marker(0, HomeItemID.Sofa);
        var lowest = float.MaxValue;

        sofa.PlayerOn(true);
        // The balance is sampled after each frame, because a dip below zero that was corrected
        // later would not show in the final value.
        for (var frame = 0; frame < 240; frame++)
        {
            home.Game.Host.Step();
            lowest = MathF.Min(lowest, home.Money.Money);
        }

        home.Save();

        Assert.Equal(0f, lowest);
        Assert.Equal(70f, sofa.CurrentPrice);
        Assert.Equal(70f, home.Progress.homeData.roomsData![0].objects.Single(o => o.id == HomeItemID.Sofa).price);
        Assert.False(home.Objects(0).Items.ContainsKey(HomeItemID.Sofa));
    }

    [Fact]
    public void Entering_and_leaving_a_marker_within_one_frame_takes_no_money()
    {
        using var home = new HomeGame(p => p.metaData.money = 500f);
        var sofa = home.Marker(0, HomeItemID.Sofa);
        var price = sofa.CurrentPrice;

        // No frame is stepped between the two calls. The three seconds that follow would reveal a
        // delayed payment started by the entry.
        sofa.PlayerOn(true);
        sofa.PlayerOn(false);
        home.StepSeconds(3f);

        Assert.Equal((500f, price), (home.Money.Money, sofa.CurrentPrice));
        Assert.False(sofa.presenceImg!.ActiveSelf);
    }

    [Fact]
    public void An_advert_marker_fills_its_gauge_then_a_completed_advert_places_the_item()
    {
        using var home = new HomeGame(configuration: data => data.GetItem(HomeItemID.Sofa)!.buyState = Infrastructure.Services.Shop.BuyState.Reward);
        var sofa = home.Marker(0, HomeItemID.Sofa);
        var money = home.Money.Money;
        Assert.True(sofa.rvHolder!.ActiveSelf);
        Assert.False(sofa.buyHolder!.ActiveSelf);

        sofa.PlayerOn(true);
        home.StepSeconds(sofa.delay + sofa.fillDuration * 0.5f);
        Assert.InRange(sofa.CurrentValue, 0.3f, 0.7f);
        // Together with the half already spent this makes 1.5 fill times, enough for the gauge to
        // fill and the advert to complete.
        home.StepSeconds(sofa.fillDuration);

        Assert.True(home.Objects(0).Items.ContainsKey(HomeItemID.Sofa));
        Assert.Equal(money, home.Money.Money);
    }

    [Fact]
    public void A_money_marker_pays_its_full_price_with_the_effect_each_time_its_advert_completes_and_stays()
    {
        using var home = new HomeGame(p =>
        {
            // Six opened objects with none saved bring the Money marker into the room. Marker
            // indexes FillItems directly, so the lookup would throw if it were not there.
            p.homeData.roomsData![0].openedItems = 6;
            p.homeData.roomsData[0].objects = [];
        });
        var coins = home.Marker(0, HomeItemID.Money);
        var reward = home.Configuration.GetItem(HomeItemID.Money)!.price;
        var before = home.Money.Money;

        for (var visit = 1; visit <= 2; visit++)
        {
            coins.PlayerOn(true);
            home.StepSeconds(coins.delay + coins.fillDuration + 0.1f);
            coins.PlayerOn(false);
            // The reward is added only after the effect's delay, so the balance is checked once
            // that has passed: one reward above the start on visit 1, two on visit 2.
            home.StepSeconds(Infrastructure.Services.Money.MoneyService.AddWithEffectDelay + 0.1f);
            Assert.Equal(before + visit * reward, home.Money.Money);
            Assert.True(coins.GameObject.ActiveSelf);
            Assert.Equal(0f, coins.CurrentValue);
        }
    }

    /// <summary>Where she stands from a marker's centre, in marker radii, and whether that is on the marker.</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.95f, 0f, true)]
    [InlineData(0f, -0.95f, true)]
    [InlineData(0.66f, 0.66f, true)]
    [InlineData(1.08f, 0f, false)]
    [InlineData(0f, 1.08f, false)]
    [InlineData(0.78f, 0.78f, false)]
    public void She_is_on_a_marker_exactly_while_her_feet_are_inside_its_drawn_ring(float x, float z, bool on)
    {
        using var home = new HomeGame();
        var marker = home.Marker(0, home.OfferedMarkers(0)[0]);
        var player = Infrastructure.GameSceneControl.Instance!.Player!;
        var radius = Content.Home.FillItemTemplate.Radius;

        // Moves the player herself instead of calling PlayerOn, so the game's own detection
        // decides. The diagonal cases tell a circle from a square: 0.66 on both axes is about 0.93
        // radii away and inside, while 0.78 on both is about 1.10 and outside, though each axis
        // alone is below 1.
        player.Transform.Position = marker.Transform.Position + new System.Numerics.Vector3(x * radius, 0f, z * radius);
        home.StepSeconds(0.1f);

        Assert.Equal(on, marker.PlayerIsOn);
    }
}
