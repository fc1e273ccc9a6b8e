/*
 * Builds the trick zones and the bonus road, and paints the hint icons they show. Register stores
 * the icons first and then the templates. Each trick builder calls Zone for the common part,
 * namely the markers, the trigger and the arrows, and then adds its own scenery. The bonus road is
 * put together separately: one spline is set up first, and the coins and rainbow bands are then
 * laid along it. The runner arrives from -z, so triggers and arrows lie at smaller z than the
 * start marker.
 */
using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Splines;
using Runner.RoadElements;
using UI.Style;

namespace Content.RoadElements;

/// <summary>
/// The trick zones (a wall to vault, a ramp to jump, a bar to slide under, a pool to swim across), each with glowing
/// hint arrows on the road before it, and the bonus road up to the sky.
/// </summary>
public static class TrickTemplates
{
    public const string Wall = "Track/Trick Zone Wall";
    public const string Jump = "Track/Trick Zone Jump";
    public const string Slide = "Track/Trick Zone Slide";
    public const string Pool = "Track/Trick Zone Swimming Pool";
    public const string BonusRoad = "Track/Bonus Road";
    public const string HintUp = "Road/Hint Up";
    public const string HintDown = "Road/Hint Down";
    public const string HintWave = "Road/Hint Wave";
    /// <summary>
    /// Walls, ramp, pool, triggers and rainbow all take their width from this. Some details are
    /// fixed numbers and would not follow a change, such as the eight bricks in a row and the 1.2
    /// spacing of the bands on the slide bar.
    /// </summary>
    public const float LaneWidth = 6.2f;

    public static void Register(World world)
    {
        var sprites = AssetLibrary<Sprite>.Of(world);
        // The name under which an icon is stored is the same one the zones pass on as their hint
        // sprite, so the two must stay equal.
        sprites.Add(HintUp, SpritePainter.Icon(HintUp, 128, p => Chevrons(p, up: true)));
        sprites.Add(HintDown, SpritePainter.Icon(HintDown, 128, p => Chevrons(p, up: false)));
        sprites.Add(HintWave, SpritePainter.Icon(HintWave, 128, DrawWaves));
        var t = world.Templates;
        t.Register(Wall, static w => WallZone(w));
        t.Register(Jump, static w => JumpZone(w));
        t.Register(Slide, static w => SlideZone(w));
        t.Register(Pool, static w => PoolZone(w));
        t.Register(BonusRoad, static w => Road(w));
    }

    /// <summary>A lilac brick wall across the lane, vaulted with a parkour move.</summary>
    private static GameObject WallZone(World world)
    {
        var (root, zone) = Zone(world, "Trick Zone Wall", TrickType.Parkour, -2.5f, 2.5f, HintUp);
        zone.offset = new Vector3(0f, 2f, 0f);
        ModelKit.Part(root.Transform, "Wall", Mesh(world, "Wall", () => Primitives.RoundedBox(new Vector3(LaneWidth, 1.5f, 0.9f), 0.12f)), RoadMaterials.Wall, new Vector3(0f, 0.75f, 0f));
        ModelKit.Part(root.Transform, "Wall Cap", Mesh(world, "Wall Cap", () => Primitives.RoundedBox(new Vector3(LaneWidth + 0.2f, 0.2f, 1.05f), 0.08f)), RoadMaterials.WallTop, new Vector3(0f, 1.55f, 0f));
        // Bricks are 0.06 deep and centred at z -0.47, while the wall's face is at -0.45. They
        // stand out 0.05 on the side the runner sees when arriving.
        var brick = Mesh(world, "Brick", () => Primitives.RoundedBox(new Vector3(0.7f, 0.3f, 0.06f), 0.05f));
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 8; i++)
            {
                // Bricks start 0.45 in from the left edge and repeat every 0.75; the middle row is
                // shifted by 0.37, about half a step, to give a bonded pattern.
                var x = -LaneWidth * 0.5f + 0.45f + i * 0.75f + (row % 2) * 0.37f;
                // Keeps a brick's right edge, 0.35 from its centre, inside the wall. The limit is
                // 2.75: the last brick of an even row is at 2.6 and stays, and that of the middle
                // row at 2.97 is dropped, giving rows of 8, 7 and 8.
                if (x < LaneWidth * 0.5f - 0.35f)
                    ModelKit.Part(root.Transform, "Brick", brick, RoadMaterials.WallTop, new Vector3(x, 0.3f + row * 0.42f, -0.47f));
            }
        }

        return root;
    }

    /// <summary>A sunny ramp with a striped lip and a soft landing pad further on.</summary>
    private static GameObject JumpZone(World world)
    {
        // The start marker is at the ramp's foot, z -1.5, and the end marker at 7 lies on the
        // landing pad, which covers z 5 to 7.4.
        var (root, zone) = Zone(world, "Trick Zone Jump", TrickType.Jump, -1.5f, 7f, HintUp);
        zone.offset = new Vector3(0f, 2.5f, 0f);
        var ramp = Mesh(world, "Ramp", () => Primitives.Extrude([new(0f, 0f), new(2.6f, 0f), new(2.6f, 0.9f)], LaneWidth));
        // The profile is extruded from z 0 to the lane width. The -90 degree turn about y makes
        // the profile's length run along +z, from -1.5 to 1.1, and the extrusion run toward -x;
        // starting at half the lane width therefore centres the ramp.
        ModelKit.Part(root.Transform, "Ramp", ramp, RoadMaterials.Ramp, new Vector3(LaneWidth * 0.5f, 0f, -1.5f), new Vector3(0f, -90f, 0f));
        ModelKit.Part(root.Transform, "Lip", Mesh(world, "Lip", () => Primitives.RoundedBox(new Vector3(LaneWidth, 0.14f, 0.3f), 0.05f)), RoadMaterials.Bar, new Vector3(0f, 0.92f, 1.05f));
        ModelKit.Part(root.Transform, "Landing", Mesh(world, "Landing", () => Primitives.RoundedBox(new Vector3(LaneWidth, 0.25f, 2.4f), 0.12f)), RoadMaterials.Mint, new Vector3(0f, 0.12f, 6.2f));
        var star = Mesh(world, "Star", () => Primitives.Extrude(PickupTemplates.StarOutline(0.35f, 0.15f), 0.08f));
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Part(root.Transform, "Star", star, RoadMaterials.Gold, new Vector3(side * (LaneWidth * 0.5f - 0.4f), 1.5f, 1.1f));
        return root;
    }

    /// <summary>A padded pink bar on striped posts, low enough that it must be slid under.</summary>
    private static GameObject SlideZone(World world)
    {
        var (root, zone) = Zone(world, "Trick Zone Slide", TrickType.Slide, -1.5f, 2f, HintDown);
        // Negative, where the wall and the jump use a positive height, because this move goes
        // under its obstacle. The bar's underside is at 1.3 - 0.28 = 1.02.
        zone.offset = new Vector3(0f, -0.7f, 0f);
        var post = Mesh(world, "Slide Post", () => Primitives.RoundedBox(new Vector3(0.25f, 1.5f, 0.25f), 0.08f));
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Part(root.Transform, "Post", post, RoadMaterials.Stripe, new Vector3(side * LaneWidth * 0.5f, 0.75f, 0f));
        ModelKit.Part(root.Transform, "Bar", Mesh(world, "Slide Bar", () => Primitives.Capsule(0.28f, LaneWidth, 14, 4)), RoadMaterials.Bar, new Vector3(0f, 1.3f, 0f), new Vector3(0f, 0f, 90f));
        // The bands are 0.02 wider in radius than the bar, so they show as rings around it, and
        // take the same 90 degree turn to share its axis.
        var band = Mesh(world, "Slide Band", () => Primitives.Cylinder(0.3f, 0.22f, 14));
        for (var i = -2; i <= 2; i++)
            ModelKit.Part(root.Transform, "Band", band, RoadMaterials.Frame, new Vector3(i * 1.2f, 1.3f, 0f), new Vector3(0f, 0f, 90f));
        return root;
    }

    /// <summary>A tiled pool across the lane, swum through from edge to edge.</summary>
    private static GameObject PoolZone(World world)
    {
        // The pool begins at the root and runs to z 9, so its parts are centred on 4.5. The zone
        // component is discarded because no offset is set for swimming.
        var (root, _) = Zone(world, "Trick Zone Swimming Pool", TrickType.SwimmingPool, 0f, 9f, HintWave);
        var rim = Mesh(world, "Pool Rim Long", () => Primitives.RoundedBox(new Vector3(0.4f, 0.3f, 9.4f), 0.1f));
        var end = Mesh(world, "Pool Rim End", () => Primitives.RoundedBox(new Vector3(LaneWidth + 0.4f, 0.3f, 0.4f), 0.1f));
        // One loop serves both pairs: side places the long rims at x ±3.1 and the end rims at z 0
        // and 9.
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Part(root.Transform, "Rim", rim, RoadMaterials.Tile, new Vector3(side * LaneWidth * 0.5f, 0.15f, 4.5f));
            ModelKit.Part(root.Transform, "Rim End", end, RoadMaterials.Tile, new Vector3(0f, 0.15f, 4.5f + side * 4.5f));
        }

        ModelKit.Part(root.Transform, "Floor", Mesh(world, "Pool Floor", () => Primitives.Box(new Vector3(LaneWidth, 0.05f, 9f))), RoadMaterials.Sky, new Vector3(0f, 0.03f, 4.5f));
        var water = ModelKit.Part(root.Transform, "Water", Mesh(world, "Water", () => Primitives.Box(new Vector3(LaneWidth - 0.2f, 0.2f, 8.8f))), RoadMaterials.Water, new Vector3(0f, 0.12f, 4.5f));
        // The surface rests at 0.22, and a lift of 0.06 takes it to 0.28, still below the rim's
        // top at 0.3.
        water.AddComponent(new Mover { direction = new Vector3(0f, 0.06f, 0f), duration = 1.2f });
        var ring = Mesh(world, "Float Ring", () => Primitives.Torus(0.4f, 0.14f, 20, 8));
        ModelKit.Part(root.Transform, "Float", ring, RoadMaterials.Bar, new Vector3(-2f, 0.3f, 3f));
        ModelKit.Part(root.Transform, "Float", ring, RoadMaterials.Stripe, new Vector3(2.1f, 0.3f, 6.5f));
        return root;
    }

    /// <summary>
    /// A rainbow ramp with a winged sign, offering the flight; its path climbs over the clouds and comes down
    /// <see cref="FlightLength"/> further on, where the winged mount sets the runner down.
    /// </summary>
    public const float FlightLength = 40f;

    private static GameObject Road(World world)
    {
        var root = world.CreateObject("Bonus Road");
        var road = root.AddComponent(new BonusRoad { pegasTemplate = HelperTemplates.WingedHorse });
        var start = ModelKit.Point(root.Transform, "Start Point", new Vector3(0f, 0f, 0f));
        var end = ModelKit.Point(root.Transform, "End Point", new Vector3(0f, 0f, FlightLength));
        road.startPoint = start;
        road.endPoint = end;
        var path = world.CreateObject("Flight Path", root.Transform).AddComponent<SplinePath>();
        // Each point gives its position and then the control positions before and after it. Those
        // are places in the path's own space and not offsets: the middle point at z 20 has them at
        // 11 and 29, level with it, so the path is flat at its top.
        path.SetPoints(
        [
            new PathPoint(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.5f, -3f), new Vector3(0f, 3f, 6f)),
            new PathPoint(new Vector3(0f, 7f, FlightLength * 0.5f), new Vector3(0f, 7f, FlightLength * 0.5f - 9f), new Vector3(0f, 7f, FlightLength * 0.5f + 9f)),
            new PathPoint(new Vector3(0f, 0.5f, FlightLength), new Vector3(0f, 3f, FlightLength - 6f), new Vector3(0f, 0.5f, FlightLength + 3f)),
        ], PathSpace.Local);
        road.spline = path;
        // The coins read positions from the spline as they are created, so this must come after
        // SetPoints.
        FlightCoins(root.Transform, path);
        Color[] bands = [UiPalette.Coral, UiPalette.Yellow, UiPalette.Mint, UiPalette.Sky, UiPalette.Lilac];
        for (var i = 0; i < bands.Length; i++)
        {
            var material = RoadMaterials.Rainbow(world, bands[i]);
            // Centre of each band across the lane. Five bands of 1.24 give -2.48, -1.24, 0, 1.24
            // and 2.48, filling the lane edge to edge; another colour in the list narrows them
            // all.
            var x = -LaneWidth * 0.5f + (i + 0.5f) * LaneWidth / bands.Length;
            var band = world.CreateObject("Rainbow " + i, root.Transform).AddComponent(new Runner.Level.SplineRoad { path = path, width = LaneWidth / bands.Length, lateralOffset = x, height = 0.05f, spacing = 1f });
            band.Renderer.SharedMaterial = material;
            // Rebuilt only after the path has its points and the band its width and offset, since
            // the strip's shape depends on them.
            band.Rebuild();
        }

        var cloud = Mesh(world, "Cloud", () => Primitives.Sphere(0.9f, 16, 12));
        for (var i = 0; i < 8; i++)
        {
            var z = 6f + i * 4f;
            var side = i % 2 == 0 ? -1f : 1f;
            // A half sine stands in for the spline: it is 0.5 at both ends and 7 in the middle,
            // and 0.6 is taken off to set the clouds lower than the road. The first, at z 6, comes
            // to about 2.85. New path points would need a new formula here.
            var y = 0.5f + 6.5f * MathF.Sin(MathF.PI * z / FlightLength) - 0.6f;
            ModelKit.Part(root.Transform, "Cloud", cloud, RoadMaterials.Cloud, new Vector3(side * (LaneWidth * 0.5f + 0.6f), y, z), scale: new Vector3(1.4f, 0.8f, 1.1f));
        }

        Sign(root.Transform);
        var trigger = root.AddComponent(new BoxCollider { Size = new Vector3(LaneWidth, 2.5f, 1f), Center = new Vector3(0f, 1.25f, 0f) });
        // The collider is on the root itself, so the tag goes there too, whereas a trick zone tags
        // its separate trigger child.
        root.Tag = RoadTags.BonusRoad;
        road.collider = trigger;
        return root;
    }

    /// <summary>Coins up the middle of the rainbow, where the winged mount carries her: the flight pays as it climbs and glides.</summary>
    public const int FlightCoinCount = 8;

    private static void FlightCoins(Transform road, SplinePath path)
    {
        for (var i = 0; i < FlightCoinCount; i++)
        {
            var coin = road.GameObject.World.Templates.Instantiate(PickupTemplates.Money, road);
            // Coins are spread from 0.15 to 0.85 along the path, a step of 0.1 for eight, leaving
            // take-off and landing free. The count must be at least 2, because with 1 the division
            // is 0 by 0 and the position is not a number. Being children of the road, they move
            // along when it is placed.
            coin.Transform.Position = path.Evaluate(0.15 + 0.7 * i / (FlightCoinCount - 1)).Position;
        }
    }

    /// <summary>A white sign on the ramp's side with a pair of wings and "FLY!".</summary>
    private static void Sign(Transform parent)
    {
        var world = parent.GameObject.World;
        var sign = world.CreateObject("Sign", parent);
        sign.Transform.LocalPosition = new Vector3(LaneWidth * 0.5f + 0.8f, 0f, -1f);
        ModelKit.Part(sign.Transform, "Pole", Mesh(world, "Sign Pole", () => Primitives.Cylinder(0.08f, 2.4f, 10)), RoadMaterials.Frame, new Vector3(0f, 1.2f, 0f));
        ModelKit.Part(sign.Transform, "Board", Mesh(world, "Sign Board", () => Primitives.RoundedBox(new Vector3(1.8f, 0.8f, 0.12f), 0.1f)), RoadMaterials.Sky, new Vector3(0f, 2.5f, 0f));
        // The board's front is at z -0.06, so the label floats 0.02 before it, on the side the
        // runner comes from.
        var label = ModelKit.Part(sign.Transform, "Label", Mesh(world, "Sign Label", () => Primitives.Quad(1.7f, 0.425f)), RoadMaterials.Decal, new Vector3(0f, 2.5f, -0.08f));
        // The renderer is assigned in the initializer and the text only afterwards, so the label
        // already knows where to show it.
        label.AddComponent(new Entities.Customizers.GateLabel { renderer = label.GetComponent<MeshRenderer>() }).Text = "FLY!";
        var wing = Mesh(world, "Sign Wing", () => Primitives.Sphere(0.35f, 12, 8));
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Part(sign.Transform, "Wing", wing, RoadMaterials.Wing, new Vector3(side * 1.05f, 2.75f, 0f), new Vector3(0f, 0f, side * 30f), new Vector3(0.6f, 1.2f, 0.3f));
    }

    /// <summary>A trick zone root: its trigger at the start marker, the markers, and the hint arrows on the road before it.</summary>
    private static (GameObject Root, TrickZone Zone) Zone(World world, string name, TrickType type, float startZ, float endZ, string hintSprite)
    {
        var root = world.CreateObject(name);
        var zone = root.AddComponent(new TrickZone { type = type });
        zone.startPoint = ModelKit.Point(root.Transform, "Start Point", new Vector3(0f, 0f, startZ));
        zone.endPoint = ModelKit.Point(root.Transform, "End Point", new Vector3(0f, 0f, endZ));
        var trigger = world.CreateObject("Trigger", root.Transform);
        trigger.Tag = RoadTags.TrickZone;
        // The trigger is 1 deep and centred half a unit before the start marker, so it ends
        // exactly there: for the wall it covers z -3.5 to -2.5. It reaches from the road up to 2.
        trigger.Transform.LocalPosition = new Vector3(0f, 1f, startZ - 0.5f);
        zone.collider = trigger.AddComponent(new BoxCollider { Size = new Vector3(LaneWidth, 2f, 1f) });
        var hint = world.CreateObject("Hint", root.Transform);
        var arrow = Mesh(world, "Hint Arrow", () => Primitives.Quad(1.6f, 1.6f));
        for (var i = 0; i < 3; i++)
        {
            // The arrows lie flat, 0.05 above the road, at 3, 4.9 and 6.8 before the start marker.
            // Each is 1.6 long, which leaves gaps of 0.3.
            var part = ModelKit.Part(hint.Transform, "Arrow", arrow, RoadMaterials.Hint, new Vector3(0f, 0.05f, startZ - 3f - i * 1.9f), new Vector3(90f, 0f, 0f));
            Entities.Customizers.GateFace.SetSprite(part.GetComponent<MeshRenderer>(), hintSprite);
            // The delay grows with the distance from the zone, so the nearest arrow pulses first
            // and the others follow at 0.15 each.
            part.AddComponent(new Scaler { targetScale = new Vector3(1.15f), duration = 0.5f, delay = i * 0.15f });
        }

        // The zone receives the parent of the three arrows, so it can deal with them as one
        // object.
        zone.hint = hint;
        return (root, zone);
    }

    /// <summary>
    /// Larger y is higher in the icon. Pointing up, the arms start at 40 and 84 and meet 26 higher;
    /// pointing down uses the mirror image in the 128 canvas, starting at 88 and 44 and meeting 26
    /// lower.
    /// </summary>
    private static void Chevrons(SpritePainter p, bool up)
    {
        var color = Color.White;
        for (var i = 0; i < 2; i++)
        {
            var y = up ? 40f + i * 44f : 88f - i * 44f;
            var tip = up ? y + 26f : y - 26f;
            p.Capsule(new Vector2(22f, y), new Vector2(64f, tip), 11f, color);
            p.Capsule(new Vector2(64f, tip), new Vector2(106f, y), 11f, color);
        }
    }

    private static void DrawWaves(SpritePainter p)
    {
        for (var row = 0; row < 3; row++)
        {
            var y = 30f + row * 34f;
            var previous = new Vector2(14f, y);
            // Twelve short strokes, each starting where the last ended, approximate two full
            // waves, as i · π/3 repeats every six steps. The samples peak at 9 · sin 60° = 7.8,
            // and x runs from 14 to 113.6, inside the 128 canvas.
            for (var i = 1; i <= 12; i++)
            {
                var x = 14f + i * 8.3f;
                var next = new Vector2(x, y + MathF.Sin(i * MathF.PI / 3f) * 9f);
                p.Capsule(previous, next, 6f, Color.White);
                previous = next;
            }
        }
    }

    /// <summary>
    /// The "Trick/" prefix keeps these names apart from the obstacles' meshes in the same cache.
    /// The name must identify the shape by itself, because the dimensions are not part of the key.
    /// </summary>
    private static Mesh Mesh(World world, string name, Func<Mesh> build) => MeshCache.Get(world, "Trick/" + name, build);
}
