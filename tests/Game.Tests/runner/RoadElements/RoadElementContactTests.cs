/*
 * Runs a probe through each kind of track element and checks that contact has the expected effect
 * exactly once. A table pairs every template with an effect word, and the assertions compare all
 * of the probe's records with that word, so an effect of the wrong kind fails as well. The
 * elements come from their real templates through TrackScene, which also moves the runner. A last
 * test covers the bonus road's detachment without any contact.
 */
using System.Numerics;
using Content.RoadElements;
using Engine.Physics;
using Entities.Clothes;
using Entities.Customizers;
using Runner.RoadElements;

namespace Game.Tests.Runner.RoadElements;

public sealed class RoadElementContactTests
{
    /// <summary>
    /// The second value selects the expectations in the contact test. A new element needs one of
    /// the words handled there; any other word would expect no effect at all.
    /// </summary>
    public static TheoryData<string, string> Elements() => new()
    {
        { PickupTemplates.Money, "money" },
        { GateTemplates.Money, "money" },
        { ObstacleTemplates.Bomb, "kill" },
        { ObstacleTemplates.Poop, "look" },
        { ObstacleTemplates.Skunk, "look" },
        { TrickTemplates.Jump, "trick" },
        { TrickTemplates.Slide, "trick" },
        { TrickTemplates.Wall, "trick" },
        { TrickTemplates.Pool, "trick" },
        { TrickTemplates.BonusRoad, "flight" },
        { GateTemplates.Cloth, "look" },
        { GateTemplates.ScaleLegs, "look" },
        { GateTemplates.Wash, "look" },
        { PickupTemplates.ClothPrefix + "Top", "look" },
    };

    /// <summary>
    /// Doubles each row, once with the player's tag and once with the opponent's, since both must
    /// be served alike.
    /// </summary>
    public static TheoryData<string, string, string> ByRunner()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var row in Elements())
        {
            data.Add((string)row[0], (string)row[1], RoadTags.Player);
            data.Add((string)row[0], (string)row[1], RoadTags.Opponent);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ByRunner))]
    public void A_runner_running_through_an_element_gets_its_effect_once(string template, string effect, string runnerTag)
    {
        using var scene = new TrackScene();
        var element = scene.Place(template, new Vector3(0f, 0f, 6f));
        // A garment pickup needs a storage holding an item of its category before it is touched,
        // so one is supplied by hand.
        if (element.GetComponent<ClothItem3D>() is { } pickup)
            pickup.Storage = new OutfitsStorage { entityOutfits = [new EntityOutfitSet { clothes = [new ClothItemData { category = ClothCategory.Top }] }] };
        var runner = scene.Runner(runnerTag, new Vector3(0f, 0f, -8f));

        // The run from z = -8 to 20 passes the element at 6. Steps of 0.2 are shorter than the
        // probe's radius of 0.35, so it overlaps the element on the way.
        scene.RunTo(runner, 20f);

        Assert.Equal(effect == "money" ? element.GetComponent<Money>()!.value : 0f, runner.Money);
        Assert.Equal(effect == "kill", runner.Dead);
        Assert.Equal(effect == "trick" ? 1 : 0, runner.Tricks.Count);
        Assert.Equal(effect == "flight" ? 1 : 0, runner.Flights.Count);
        Assert.Equal(effect == "look" ? 1 : 0, runner.Looks.Count);
        // The probe records each trigger entry, even one without effect, so a second trigger
        // collider on the template would fail here.
        Assert.Single(runner.Contacts);
        if (effect is "money" or "kill")
            Assert.False(element.ActiveSelf);
        if (effect == "trick")
            Assert.False(runner.Tricks[0].hint!.ActiveSelf);
        if (effect == "flight")
            Assert.NotNull(runner.Flights[0].Pegas);
    }

    [Theory]
    [MemberData(nameof(Elements))]
    public void An_element_whose_colliders_are_off_is_not_touched(string template, string effect)
    {
        using var scene = new TrackScene();
        var element = scene.Place(template, new Vector3(0f, 0f, 6f));
        // Colliders on inactive children are switched off too, so none can take part if its object
        // is activated later.
        foreach (var collider in element.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
        var runner = scene.Runner(RoadTags.Player, new Vector3(0f, 0f, -8f));

        scene.RunTo(runner, 20f);

        Assert.True(effect.Length > 0);
        Assert.Empty(runner.Contacts);
    }

    [Fact]
    public void The_bonus_road_shifts_the_level_by_its_flight_plus_twenty_and_keeps_its_place_when_detached()
    {
        using var scene = new TrackScene();
        var level = scene.World.CreateObject("Level");
        var road = scene.World.Templates.Instantiate(TrickTemplates.BonusRoad, level.Transform).GetComponent<BonusRoad>()!;
        road.Transform.Position = new Vector3(1f, 0f, 30f);

        Assert.Equal(TrickTemplates.FlightLength + BonusRoad.ShiftDistanceOffset, road.ShiftDistance, 3);
        // Detaching has to come before the level moves: as a child, the road would be carried
        // along by ShiftDistance and lose its place.
        road.ShiftStay();
        level.Transform.Position += new Vector3(0f, 0f, road.ShiftDistance);
        Assert.Null(road.Transform.Parent);
        Assert.Equal(new Vector3(1f, 0f, 30f), road.Transform.Position);
    }
}
