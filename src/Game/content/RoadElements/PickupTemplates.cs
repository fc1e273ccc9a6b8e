/*
 * Registers builders for the coin, the garment pickups, the scissors and the egg as named
 * templates in a world. A builder receives the world, creates a root object with a collider, a
 * shadow and a gameplay component, then hangs primitive meshes and sparkles below it. The coin
 * assembles its own hierarchy, while the other pickups start from the same floating base and fill
 * the holder it returns. Meshes come from a cache under short names, and materials are passed by
 * name from RoadMaterials. The sparkle and star helpers are public, so a change to them can reach
 * beyond the pickups.
 */
using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Rendering.Particles;
using Entities.Clothes;
using Entities.Customizers;
using Entities.MorphsBuilder;
using Infrastructure.Services.FX;
using Runner.RoadElements;
using UI.Style;

namespace Content.RoadElements;

/// <summary>Coins and the 3D pickups: garments of each kind, scissors and the pet's egg, all floating, spinning and sparkling.</summary>
public static class PickupTemplates
{
    public const string Money = "Track/Money";
    /// <summary>
    /// Completed by a name from the Clothes table, so the hair pickup is registered as "Track/Cloth
    /// Pickup Hair".
    /// </summary>
    public const string ClothPrefix = "Track/Cloth Pickup ";
    public const string Scissors = "Track/Scissors Pickup";
    public const string Egg = "Track/Egg Pickup";
    public const float CoinRadius = 0.42f;

    /// <summary>Height at which a pickup's item floats (a garment's own height comes from its outfit data).</summary>
    public const float ShowHeight = 1.1f;

    /// <summary>
    /// Each name becomes part of a template key and of the root object's name, so renaming an entry
    /// changes the string by which its template is found. A category without an entry here gets no
    /// pickup template.
    /// </summary>
    private static readonly (ClothCategory Category, string Name)[] Clothes =
    [
        (ClothCategory.Hair, "Hair"), (ClothCategory.Costume, "Costume"), (ClothCategory.Top, "Top"), (ClothCategory.Bottom, "Bottom"),
        (ClothCategory.Shoes, "Shoes"), (ClothCategory.Underwear, "Underwear"), (ClothCategory.BackAccessory, "Back Accessory"),
        (ClothCategory.HeadAccessory, "Head Accessory"), (ClothCategory.Necklace, "Necklace"), (ClothCategory.FaceAccessory, "Face Accessory"),
    ];

    public static void Register(World world)
    {
        world.Templates.Register(Money, static w => Coin(w));
        // The loop variables are fresh on each pass, so every lambda keeps its own category and
        // name even though it runs after the loop has moved on.
        foreach (var (category, name) in Clothes)
            world.Templates.Register(ClothPrefix + name, w => ClothPickup(w, "Cloth Pickup " + name, category));
        world.Templates.Register(Scissors, static w => ScissorsPickup(w));
        world.Templates.Register(Egg, static w => EggPickup(w));
    }

    /// <summary>A fat gold coin standing on its edge, spinning, with a star on each face and a few sparkles.</summary>
    private static GameObject Coin(World world)
    {
        var root = world.CreateObject("Money");
        root.Tag = RoadTags.Money;
        root.AddComponent<Money>();
        // Only this child turns. The collider and shadow sit on the root, so they stay still while
        // the coin spins.
        var spin = world.CreateObject("Spin", root.Transform);
        spin.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        var disc = Mesh(world, "Coin", () => Primitives.Cylinder(CoinRadius, 0.12f, 28));
        // The cylinder's axis is vertical by default; the quarter turn about X points its round
        // faces along Z, and the rim torus needs the same turn to stay around the edge.
        ModelKit.Part(spin.Transform, "Coin", disc, RoadMaterials.Gold, Vector3.Zero, new Vector3(90f, 0f, 0f));
        ModelKit.Part(spin.Transform, "Rim", Mesh(world, "Coin Rim", () => Primitives.Torus(CoinRadius, 0.06f, 28, 6)), RoadMaterials.GoldRim, Vector3.Zero, new Vector3(90f, 0f, 0f));
        var star = Mesh(world, "Coin Star", () => Primitives.Extrude(StarOutline(0.22f, 0.1f), 0.03f));
        // The disc's faces lie at z = -0.06 and 0.06. With an extrusion that grows from its origin
        // toward +Z by 0.03, the stars span -0.075 to -0.045 and 0.045 to 0.075, so both stand out
        // by 0.015. Changing either thickness means recomputing both offsets.
        ModelKit.Part(spin.Transform, "Star Front", star, RoadMaterials.GoldRim, new Vector3(0f, 0f, -0.075f));
        ModelKit.Part(spin.Transform, "Star Back", star, RoadMaterials.GoldRim, new Vector3(0f, 0f, 0.045f));
        spin.AddComponent(new Rotator { direction = new Vector3(0f, 360f, 0f), duration = 1.6f });
        // Centred on the coin but wider than its 0.42 radius, so a near pass still touches it.
        root.AddComponent(new SphereCollider { Radius = 0.6f, Center = new Vector3(0f, 0.75f, 0f) });
        root.AddComponent(new BlobShadow { Radius = 0.35f });
        Sparkle(spin.Transform, UiPalette.Yellow, 2.5f, 0.5f);
        return root;
    }

    /// <summary>A garment floating on a glowing ring: its own model once the outfit data names one, a badge of its kind until then.</summary>
    private static GameObject ClothPickup(World world, string name, ClothCategory category)
    {
        // The holder stays at height 0 because a garment brings its own height; a raised holder
        // would add to it.
        var (root, holder) = Floating(world, name, out var collider, holderHeight: 0f);
        var item = root.AddComponent(new ClothItem3D { holder = holder, collider = collider, displayScale = 2.2f });
        item.ClothCategory = category;
        item.Action = ActionType.Change;
        item.Right = true;
        item.SetCollectFX(FxEnum.Item3dCollect);
        item.standIn = Badge(holder, GateSprites.Category(category));
        // The badge has no outfit height, so it is lifted here to the level where the other
        // pickups float. As a child of the holder it still bobs and spins.
        item.standIn.Transform.LocalPosition = new Vector3(0f, ShowHeight, 0f);
        return root;
    }

    /// <summary>
    /// Builds two mirrored arms from one blade mesh and one handle mesh, crossing at the holder's
    /// origin.
    /// </summary>
    private static GameObject ScissorsPickup(World world)
    {
        var (root, holder) = Floating(world, "Scissors Pickup", out _);
        var item = root.AddComponent<ClothCustomizer>();
        item.Action = ActionType.Remove;
        item.ClothCategory = ClothCategory.Hair;
        item.SetCollectFX(FxEnum.Item3dCollect);
        var blade = Mesh(world, "Blade", () => Primitives.RoundedBox(new Vector3(0.12f, 0.9f, 0.05f), 0.04f));
        var ring = Mesh(world, "Handle", () => Primitives.Torus(0.16f, 0.05f, 20, 6));
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = world.CreateObject("Arm", holder).Transform;
            // Tilts of -18 and 18 degrees open the scissors by 36 degrees. Both parts are placed
            // in the arm's own space, so they follow the tilt: the blade runs from y = -0.25 to
            // 0.65, and the handle ring centred at -0.4 meets its lower end.
            arm.LocalRotation = MathUtil.Euler(new Vector3(0f, 0f, side * 18f));
            ModelKit.Part(arm, "Blade", blade, RoadMaterials.Metal, new Vector3(0f, 0.2f, 0f));
            ModelKit.Part(arm, "Handle", ring, RoadMaterials.Danger, new Vector3(0f, -0.4f, 0f), new Vector3(90f, 0f, 0f));
        }

        ModelKit.Part(holder, "Pivot", Mesh(world, "Pivot", () => Primitives.Sphere(0.07f, 10, 8)), RoadMaterials.Dark, new Vector3(0f, -0.08f, -0.04f));
        return root;
    }

    /// <summary>
    /// Builds the egg from a sphere stretched 1.3 times in height, with seven spots placed on its
    /// surface by formula.
    /// </summary>
    private static GameObject EggPickup(World world)
    {
        var (root, holder) = Floating(world, "Egg Pickup", out _);
        var egg = root.AddComponent<BodyCustomizer>();
        egg.Action = ActionType.Add;
        egg.BodyPartType = BodyPart.Unset;
        egg.Value = 50f;
        egg.Right = true;
        egg.SetCollectFX(FxEnum.EggCollect);
        ModelKit.Part(holder, "Egg", Mesh(world, "Egg", () => Primitives.Sphere(0.4f, 20, 14)), RoadMaterials.Egg, Vector3.Zero, scale: new Vector3(1f, 1.3f, 1f));
        var spot = Mesh(world, "Egg Spot", () => Primitives.Sphere(0.09f, 10, 8));
        for (var i = 0; i < 7; i++)
        {
            var a = i * 2.4f;
            var y = -0.3f + i * 0.1f;
            // Radius of the egg at height y, from the ellipse with half-width 0.4 and half-height
            // 0.4 * 1.3 = 0.52. The first spot, y = -0.3, gets about 0.327 and the middle one, y =
            // 0, gets 0.4. Heights must stay within 0.52 either way, or the root turns negative
            // and gives NaN; a tenth spot, at y = 0.6, would do that. The 2.4 radian step, about
            // 137.5 degrees, keeps neighbours from lining up.
            var r = 0.4f * MathF.Sqrt(1f - MathF.Pow(y / 0.52f, 2f));
            ModelKit.Part(holder, "Spot", spot, RoadMaterials.EggSpot, new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), scale: new Vector3(1f, 1f, 0.45f));
        }

        return root;
    }

    /// <summary>A pickup root tagged for customizers, a glowing ring on the road and a bobbing, spinning holder above it.</summary>
    private static (GameObject Root, Transform Holder) Floating(World world, string name, out Collider collider, float holderHeight = ShowHeight)
    {
        var root = world.CreateObject(name);
        root.Tag = RoadTags.Customizer;
        ModelKit.Part(root.Transform, "Ring", Mesh(world, "Pickup Ring", () => Primitives.Torus(0.7f, 0.06f, 32, 6)), RoadMaterials.Glow, new Vector3(0f, 0.06f, 0f));
        // Bobbing and spinning are split over two nested objects, so each component drives its own
        // transform. The collider, ring and shadow belong to the root and do neither.
        var bob = world.CreateObject("Bob", root.Transform);
        bob.Transform.LocalPosition = new Vector3(0f, holderHeight, 0f);
        bob.AddComponent(new Mover { direction = new Vector3(0f, 0.25f, 0f), duration = 0.9f });
        var holder = world.CreateObject("Holder", bob.Transform).Transform;
        holder.GameObject.AddComponent(new Rotator { direction = new Vector3(0f, 360f, 0f), duration = 2.4f });
        collider = root.AddComponent(new SphereCollider { Radius = 0.8f, Center = new Vector3(0f, 1f, 0f) });
        root.AddComponent(new BlobShadow { Radius = 0.5f });
        // Hangs from the root at a fixed height rather than from the holder, so the glints
        // surround the item even when the holder is at 0, as for garments.
        var sparkles = world.CreateObject("Sparkle Point", root.Transform);
        sparkles.Transform.LocalPosition = new Vector3(0f, ShowHeight, 0f);
        Sparkle(sparkles.Transform, UiPalette.Pink, 4f, 0.7f);
        return (root, holder);
    }

    /// <summary>A round two-sided badge with an icon, standing for a garment of that kind.</summary>
    private static GameObject Badge(Transform holder, string icon)
    {
        var world = holder.GameObject.World;
        var badge = world.CreateObject("Stand-in", holder);
        ModelKit.Part(badge.Transform, "Disc", Mesh(world, "Badge Disc", () => Primitives.Cylinder(0.5f, 0.1f, 28)), RoadMaterials.Pink, Vector3.Zero, new Vector3(90f, 0f, 0f));
        ModelKit.Part(badge.Transform, "Rim", Mesh(world, "Badge Rim", () => Primitives.Torus(0.5f, 0.05f, 28, 6)), RoadMaterials.Frame, Vector3.Zero, new Vector3(90f, 0f, 0f));
        var quad = Mesh(world, "Badge Icon", () => Primitives.Quad(0.7f, 0.7f));
        // The disc's faces are at 0.05 either way, so icons at 0.06 clear them by 0.01 and do not
        // flicker against them. The back quad is turned half round so that its icon is not
        // mirrored.
        var front = ModelKit.Part(badge.Transform, "Icon", quad, RoadMaterials.Decal, new Vector3(0f, 0f, -0.06f)).GetComponent<MeshRenderer>();
        var back = ModelKit.Part(badge.Transform, "Icon Back", quad, RoadMaterials.Decal, new Vector3(0f, 0f, 0.06f), new Vector3(0f, 180f, 0f)).GetComponent<MeshRenderer>();
        GateFace.SetSprite(front, icon);
        GateFace.SetSprite(back, icon);
        return badge;
    }

    /// <summary>A slow loop of glints around an object.</summary>
    public static void Sparkle(Transform parent, Color tint, float rate, float radius)
    {
        // At the highest rate used here, 4 a second, and the longest life, 0.9 seconds, about four
        // glints are alive at once. The limit of 16 starts to matter only at rates near 18.
        var system = new ParticleSystem
        {
            PlayOnAwake = true,
            Loop = true,
            Duration = 1f,
            RateOverTime = rate,
            StartSpeed = new FloatRange(0.1f, 0.4f),
            StartSize = new FloatRange(0.08f, 0.16f),
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartColor = Color.White,
            StartColorAlternative = tint,
            Shape = ParticleShape.Sphere,
            ShapeRadius = radius,
            Additive = true,
            ColorOverLifetime = ColorGradient.FadeOut(),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.2f),
            MaxParticles = 16,
        };
        parent.GameObject.World.CreateObject("Sparkles", parent).AddComponent(system);
    }

    /// <summary>
    /// Returns ten points, counter-clockwise from the top tip, 36 degrees apart, with even indexes
    /// on the outer radius and odd ones on the inner. For 0.22 and 0.1 the first is (0, 0.22) and
    /// the second about (-0.059, 0.081).
    /// </summary>
    public static Vector2[] StarOutline(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return points;
    }

    /// <summary>
    /// The cache key holds the name but not the dimensions, so two different shapes must never
    /// share a name. Garment badges can share theirs because their geometry is the same for every
    /// category.
    /// </summary>
    private static Mesh Mesh(World world, string name, Func<Mesh> build) => MeshCache.Get(world, "Pickup/" + name, build);
}
