/*
 * Builds the "Level 01" template in a fresh world and checks the two changes LevelSetup makes to
 * its roads: shifting them forward and restyling them for a location. Both alter the built level
 * in place, so the tests take starting values before the call and build a second level for a
 * second case.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Rendering;
using Runner.Level;
using SO.Locations;

namespace Game.Tests.StaticData;

public sealed class LevelSetupTests
{
    private readonly World _world = new();

    /// <summary>
    /// Templates and materials must be registered before BuildLevel or the asset look-up can find
    /// them.
    /// </summary>
    public LevelSetupTests() => GameContent.Register(_world);

    private LevelSetup BuildLevel() => _world.Templates.Instantiate("Levels/Level 01").GetComponent<LevelSetup>()!;

    /// <summary>
    /// The copies lie at steps of 9.7 towards smaller Z, measured from the first pre-road after its
    /// move: 5 × 9.7 = 48.5 for the last. They hang under that pre-road's parent and are told apart
    /// by the "(Clone)" name ending.
    /// </summary>
    [Fact]
    public void Shifting_the_road_moves_the_level_lays_five_copies_behind_the_first_pre_road_and_widens_the_second()
    {
        var setup = BuildLevel();
        var first = setup.preRoads[0].Transform;
        var start = first.Position;
        var width = setup.preRoads[1].Transform.LocalScale.X;

        setup.ShiftRoad(40f);

        Assert.Equal(40f, setup.Transform.Position.Z);
        var copies = first.Parent!.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList();
        Assert.Equal([9.7f, 19.4f, 29.1f, 38.8f, 48.5f], copies.Select(c => MathF.Round(first.Position.Z - c.Transform.Position.Z, 3)));
        Assert.All(copies, c => Assert.Same(setup.preRoads[0].Mesh, c.Mesh));
        Assert.Equal(start + new Vector3(0f, 0f, 40f), first.Position);
        Assert.Equal(width + 200f, setup.preRoads[1].Transform.LocalScale.X);
    }

    [Fact]
    public void A_location_restyles_the_regular_road_and_the_first_pre_road_or_hides_every_road()
    {
        var setup = BuildLevel();
        var ice = AssetLibrary<Material>.Of(_world).Get("Road/Ice")!;

        setup.ChangeAfterLocation(new LocationChangeData { roadMaterial = "Road/Ice", roadUVScale = new Vector2(2f, 3f) });

        Assert.Same(ice, setup.roads[0].Renderer.Material);
        Assert.Same(ice, setup.preRoads[0].Material);
        Assert.Equal(new Vector2(2f, 3f), setup.roads[0].uvScale);
        // The search returns the road itself first, so skipping one leaves its trims, which must
        // keep their own material.
        Assert.All(setup.roads[0].GameObject.GetComponentsInChildren<SplineRoad>().Skip(1), trim => Assert.NotSame(ice, trim.Renderer.SharedMaterial));

        // With removeRegularRoad set, the roads are switched off and the material given alongside
        // is not applied to them.
        var other = BuildLevel();
        var before = other.roads[0].Renderer.SharedMaterial;
        other.ChangeAfterLocation(new LocationChangeData { roadMaterial = "Road/Ice", removeRegularRoad = true });

        Assert.All(other.roads, road => Assert.False(road.GameObject.ActiveSelf));
        Assert.Same(before, other.roads[0].Renderer.SharedMaterial);
    }
}
