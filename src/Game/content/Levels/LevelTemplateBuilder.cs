/*
 * Turns stored level data into a tree of live objects. Build creates the root's three components
 * and links them, sets up the spline path from which the road, its lines and its kerbs are
 * generated, and places the track objects last. PlaceObjects checks each entry, instantiates it,
 * has GateDressing set it up, and hands it and its customizers to the spawner and the configurer
 * on the player's or the opponent's side. An entry that fails the check is logged and skipped
 * while the rest of the level is still built.
 */
using System.Numerics;
using Content.Materials;
using Content.Models;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Splines;
using Entities.Clothes;
using Entities.Customizers;
using Entities.MorphsBuilder;
using Infrastructure.Services.StaticData;
using Runner.Level;
using SO.LevelBuilder;

namespace Content.Levels;

/// <summary>
/// Builds a level object from an <see cref="AssembledLevel"/>: the root with its <see cref="LevelSetup"/>, the track's
/// spline path, the regular road (one surface across the player's lane and, in opponent levels, the opponent's) with
/// kerbs, lane lines and a lane divider, two pre-road pieces, the opponent's lane marker and the placed track objects.
/// </summary>
public static class LevelTemplateBuilder
{
    /// <summary>
    /// Default lane width for an AssembledLevel; the builder itself uses the width stored in the
    /// level.
    /// </summary>
    public const float RoadWidth = 6.5f;
    public const string ObjectsPoolPath = "Gameplay/Level Builder/Objects Pool";
    /// <summary>
    /// Shared by the kerb profile and the start line, which must reach across both kerbs.
    /// </summary>
    private const float KerbWidth = 0.35f;
    private const float KerbHeight = 0.12f;

    public static GameObject Build(World world, AssembledLevel level, string name)
    {
        var root = world.CreateObject(name);
        var setup = root.AddComponent<LevelSetup>();
        var spawner = root.AddComponent<ObjectSpawner>();
        var configurer = root.AddComponent<CustomizablesConfigurer>();
        // The links run both ways: the setup knows the spawner and the configurer, the spawner
        // knows the setup, and the configurer knows the spawner.
        setup.builder = level.builder;
        setup.spawner = spawner;
        setup.customizablesConfigurer = configurer;
        spawner.levelSetup = setup;
        configurer.spawner = spawner;
        // The pool is optional: if it does not load, the spawner keeps the value it was created
        // with and building goes on.
        if (world.Resources.TryLoad<ObjectsPool>(ObjectsPoolPath, out var pool))
            spawner.pool = pool;

        var track = world.CreateObject("Track", root.Transform);
        var path = track.AddComponent<SplinePath>();
        // The points must be set before any road piece is made, because each piece calls Rebuild
        // on this path as soon as it is created.
        path.SetPoints(level.path.ConvertAll(static p => p.ToPathPoint()));
        setup.levelSpline = path;

        var opponentLane = level.builder.metaData.IsOpponentLevel;
        setup.roads = [Road(root.Transform, path, level.roadWidth, opponentLane)];
        setup.preRoads = PreRoads(root.Transform, level.roadWidth, opponentLane);
        // Created in levels without an opponent too; only the X of the offset is used.
        setup.opponentPoint = ModelKit.Point(root.Transform, "Opponent Point", new Vector3(ObjectSpawner.opponentOffset.X, 0f, 0f));
        PlaceObjects(world, root.Transform, level, spawner, configurer);
        return root;
    }

    /// <summary>The road surface from the leftmost lane's edge to the player lane's right edge, kerbs outside, a line along each lane.</summary>
    private static SplineRoad Road(Transform parent, SplinePath path, float laneWidth, bool opponentLane)
    {
        var world = parent.GameObject.World;
        var right = laneWidth * 0.5f;
        // The opponent's lane is taken to lie on the negative X side; a positive offset would put
        // this edge on the wrong side. With lanes 6.5 wide and an offset of -8, say, the edges are
        // -11.25 and 3.25, giving a width of 14.5 centred on -4. With one lane they are -3.25 and
        // 3.25, centred on 0.
        var left = opponentLane ? ObjectSpawner.opponentOffset.X - laneWidth * 0.5f : -right;
        var surface = world.CreateObject("Road", parent);
        var road = surface.AddComponent(new SplineRoad { path = path, width = right - left, lateralOffset = (left + right) * 0.5f });
        road.Renderer.SharedMaterial = GameMaterials.Get(world, GameMaterials.RoadDefault);
        road.Rebuild();
        // Cross-section of a kerb with its inner or outer corner at X = 0: up, across and down
        // again. Sweep marks it as closed, which joins the last point to the first.
        Vector2[] kerb = [new(0f, 0f), new(0f, KerbHeight), new(KerbWidth, KerbHeight), new(KerbWidth, 0f)];
        // Moved out by its own width so that it ends where the road begins: with a left edge of
        // -3.25 it covers -3.6 to -3.25. The right kerb starts at the road's edge and needs no
        // such shift.
        Sweep(surface.Transform, path, "Kerb Left", [.. kerb.Select(p => p with { X = p.X + left - KerbWidth })], GameMaterials.RoadTrim);
        Sweep(surface.Transform, path, "Kerb Right", [.. kerb.Select(p => p with { X = p.X + right })], GameMaterials.RoadTrim);
        Line(surface.Transform, path, "Lane Line", 0f, 0.16f, GameMaterials.RoadLane);
        if (opponentLane)
        {
            Line(surface.Transform, path, "Opponent Lane Line", ObjectSpawner.opponentOffset.X, 0.16f, GameMaterials.RoadLane);
            // Half the offset is the midpoint between the two lane centres, as the player's centre
            // is at 0.
            Line(surface.Transform, path, "Lane Divider", ObjectSpawner.opponentOffset.X * 0.5f, 0.45f, GameMaterials.RoadTrim);
        }

        return road;
    }

    /// <summary>
    /// A line is a narrow SplineRoad on the same path, shifted sideways by the lateral distance, so
    /// it follows the track's bends.
    /// </summary>
    private static void Line(Transform parent, SplinePath path, string name, float lateral, float width, string material)
    {
        var world = parent.GameObject.World;
        var line = world.CreateObject(name, parent).AddComponent(new SplineRoad { path = path, width = width, lateralOffset = lateral, height = 0.035f });
        line.Renderer.SharedMaterial = GameMaterials.Get(world, material);
        line.Rebuild();
    }

    /// <summary>
    /// The profile's X values already hold the sideways position, so no lateral offset is given
    /// here; adding one would need the callers' shifts removed.
    /// </summary>
    private static void Sweep(Transform parent, SplinePath path, string name, Vector2[] profile, string material)
    {
        var world = parent.GameObject.World;
        var sweep = world.CreateObject(name, parent)
            .AddComponent(new SplineRoad { path = path, profile = profile, closedProfile = true, height = 0f, spacing = 1.5f });
        sweep.Renderer.SharedMaterial = GameMaterials.Get(world, material);
        sweep.Rebuild();
    }

    /// <summary>A road slab just behind the start, and a start line across every lane (the one widened for the bonus road).</summary>
    private static MeshRenderer[] PreRoads(Transform parent, float width, bool opponentLane)
    {
        var world = parent.GameObject.World;
        var holder = world.CreateObject("Pre Roads", parent).Transform;
        // Must match the edges worked out in Road, or the slab and the road would not line up.
        var left = opponentLane ? ObjectSpawner.opponentOffset.X - width * 0.5f : -width * 0.5f;
        var right = width * 0.5f;
        var center = (left + right) * 0.5f;
        // The cached box is one unit in size and the scale gives it its real dimensions, so levels
        // of different width can share the mesh. Centred half a step back and one step long, the
        // slab ends at z = 0 with its top at y = 0.
        var slab = ModelKit.Part(holder, "Pre Road", MeshCache.Get(world, "Level/Pre Road", static () => Primitives.Box(Vector3.One)),
            GameMaterials.RoadDefault, new Vector3(center, -0.05f, -LevelSetup.PreRoadStep * 0.5f), scale: new Vector3(right - left, 0.1f, LevelSetup.PreRoadStep));
        var line = ModelKit.Part(holder, "Start Line", MeshCache.Get(world, "Level/Start Line", static () => Primitives.Box(Vector3.One)),
            GameMaterials.RoadTrim, new Vector3(center, 0.01f, -0.4f), scale: new Vector3(right - left + 2f * KerbWidth, 0.04f, 0.8f));
        return [slab.GetComponent<MeshRenderer>()!, line.GetComponent<MeshRenderer>()!];
    }

    private static void PlaceObjects(World world, Transform root, AssembledLevel level, ObjectSpawner spawner, CustomizablesConfigurer configurer)
    {
        var holder = world.CreateObject("Objects", root).Transform;
        var name = root.GameObject.Name;
        // Empty data objects stand in when either resource does not load, so a level can still be
        // built without them.
        var dressing = new GateDressing(
            world.Resources.TryLoad<CustomizersData>(AssetPath.CustomizersData, out var data) ? data : new CustomizersData(),
            world.Resources.TryLoad<SkinColorsData>(AssetPath.SkinColorsData, out var colors) ? colors : new SkinColorsData());
        // Collects gates that belong together; the dictionary is needed only while this level is
        // being placed.
        var pairs = new Dictionary<(int, bool, ObjectID), GatePair>();
        for (var i = 0; i < level.objects.Count; i++)
        {
            var placed = level.objects[i];
            // Checked before instantiating, so a rejected entry leaves no half-made object in the
            // scene or in the lists.
            if (Fault(world, placed) is { } fault)
            {
                world.Log.Error($"Level \"{name}\": object {i} ({placed.id}, recipe entry {placed.recipeIndex}) {fault}; it is left out.");
                continue;
            }

            var instance = world.Templates.Instantiate(placed.template, placed.position, MathUtil.Euler(placed.rotation), holder);
            dressing.Apply(instance, placed.gate);
            if (instance.GetComponent<ClothItem3D>() is { } pickup)
                pickup.dressedPet = level.builder.metaData.DressedPet;
            // Searches the children as well, while the pairing below looks only at the instance's
            // own Customizer.
            var customizers = instance.GetComponentsInChildren<ICustomizer>();
            if (instance.GetComponent<Customizer>() is { } gate && placed.id != ObjectID.Money)
            {
                // Gates pair up when recipe entry, side and kind all agree. Two gates from entry 3
                // on the player's side share one pair; gates from the same entry on the opponent's
                // side get another.
                var key = (placed.recipeIndex, placed.opponentSide, placed.id);
                if (!pairs.TryGetValue(key, out var pair))
                    pairs[key] = pair = new GatePair();
                pair.Add(gate);
            }

            // The object and its customizers must go to the same side, so keep both calls of a
            // branch together.
            if (placed.opponentSide)
            {
                spawner.AddOpponentObject(instance);
                configurer.opponentCustomizers.AddRange(customizers);
            }
            else
            {
                spawner.AddPlayerObject(instance);
                configurer.playerCustomizers.AddRange(customizers);
            }
        }
    }

    /// <summary>What is wrong with a placed object that cannot be built: an unknown template or a value outside its enumeration.</summary>
    private static string? Fault(World world, PlacedObject placed)
    {
        // An enumeration can hold a number that none of its members has, so each one is tested
        // explicitly.
        if (!Enum.IsDefined(placed.id))
            return $"has the object kind {(int)placed.id}, which is not an ObjectID";
        if (!world.Templates.Has(placed.template))
            return $"names the template \"{placed.template}\", which does not exist";
        var g = placed.gate;
        // Reports only the first bad field, in this order, and returns null when the entry is
        // usable. The value check refuses NaN and the infinities; zero and negative numbers pass.
        return !Enum.IsDefined(g.action) ? Outside(nameof(g.action), (int)g.action, nameof(ActionType))
            : !Enum.IsDefined(g.outfitType) ? Outside(nameof(g.outfitType), (int)g.outfitType, nameof(OutfitType))
            : !Enum.IsDefined(g.clothCategory) ? Outside(nameof(g.clothCategory), (int)g.clothCategory, nameof(ClothCategory))
            : !Enum.IsDefined(g.bodyPart) ? Outside(nameof(g.bodyPart), (int)g.bodyPart, nameof(BodyPart))
            : !Enum.IsDefined(g.color) ? Outside(nameof(g.color), (int)g.color, nameof(SkinColorType))
            : !Enum.IsDefined(g.sexType) ? Outside(nameof(g.sexType), (int)g.sexType, nameof(SexType))
            : !Enum.IsDefined(g.aspectType) ? Outside(nameof(g.aspectType), (int)g.aspectType, nameof(AspectType))
            : !float.IsFinite(g.value) ? $"has the gate value {g.value}, which is not a number"
            : null;
    }

    /// <summary>
    /// Completes the log sentence begun in PlaceObjects, for example: has the gate color 99, which
    /// is not a SkinColorType.
    /// </summary>
    private static string Outside(string field, int value, string type) => $"has the gate {field} {value}, which is not a {type}";
}
