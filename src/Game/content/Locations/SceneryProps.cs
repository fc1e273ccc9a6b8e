/*
 * Builds scenery props from primitive meshes, each under a root object of its own. A scenery names
 * its props in text, Named turns the text into a builder, and SceneryScatter calls that builder,
 * then sets the root's position and rotation. Builders therefore put their own offsets and tilts
 * on the child parts, with y = 0 as the foot of the prop. Meshes are shared through MeshCache, so
 * variety comes from scale, rotation and material. The random source is shared by the whole
 * layout, so adding, removing or reordering a draw changes the props that follow. A new prop has
 * to be added to both Names and Named.
 */
using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Content.Locations;

/// <summary>The low-poly props of the locations: round trees, snowy pines, cloud puffs, boulders, lava rocks, corals.</summary>
public static class SceneryProps
{
    /// <summary>The names a scenery's props may have.</summary>
    public static IReadOnlyList<string> Names => [nameof(RoundTree), nameof(Flowers), nameof(SnowyPine), nameof(IceCrystal), nameof(CloudPuff), nameof(Boulder), nameof(LavaRock), nameof(LavaPool), nameof(Coral), nameof(Kelp)];

    /// <summary>The prop of <paramref name="name"/>, or null when there is none by that name.</summary>
    public static PropBuilder? Named(string name) => name switch
    {
        nameof(RoundTree) => RoundTree,
        nameof(Flowers) => Flowers,
        nameof(SnowyPine) => SnowyPine,
        nameof(IceCrystal) => IceCrystal,
        nameof(CloudPuff) => CloudPuff,
        nameof(Boulder) => Boulder,
        nameof(LavaRock) => LavaRock,
        nameof(LavaPool) => LavaPool,
        nameof(Coral) => Coral,
        nameof(Kelp) => Kelp,
        _ => null,
    };

    public static GameObject RoundTree(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Round Tree");
        var scale = random.Range(0.8f, 1.5f);
        // 0.7 is half the trunk's height of 1.4, so its foot stays at y = 0 at any scale.
        ModelKit.Part(root.Transform, "Trunk", Mesh(world, "Trunk", () => Primitives.Cylinder(0.22f, 1.4f, 8)), "Scenery/Trunk", new Vector3(0f, 0.7f * scale, 0f), scale: new Vector3(scale));
        // The crown reaches down to (2.2 - 1.2) * scale, below the trunk's top at 1.4 * scale, so
        // no gap shows between them.
        ModelKit.Part(root.Transform, "Crown", Mesh(world, "Crown", () => Primitives.Sphere(1.2f, 12, 8)), random.Chance(0.35f) ? "Scenery/Leaves Light" : "Scenery/Leaves",
            new Vector3(0f, 2.2f * scale, 0f), scale: new Vector3(scale * 1.1f, scale, scale * 1.1f));
        // The radius follows the crown's half width, 1.2 * 1.1 = 1.32 times the scale.
        root.AddComponent(new BlobShadow { Radius = 1.3f * scale, Opacity = 0.22f });
        return root;
    }

    public static GameObject Flowers(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Flowers");
        for (var i = 0; i < 4; i++)
        {
            var offset = new Vector3(random.Range(-0.8f, 0.8f), 0.15f, random.Range(-0.8f, 0.8f));
            // Even and odd blooms alternate, giving two of each colour.
            ModelKit.Part(root.Transform, "Bloom", Mesh(world, "Bloom", () => Primitives.Sphere(0.18f, 8, 6)), i % 2 == 0 ? "Scenery/Flower" : "Character/Pink", offset);
        }

        return root;
    }

    public static GameObject SnowyPine(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Snowy Pine");
        var scale = random.Range(0.9f, 1.7f);
        // Uses the same cached mesh as the round tree's trunk, so the two shapes must stay alike.
        // Centred at 0.5 rather than 0.7, it sinks 0.2 * scale below the foot.
        ModelKit.Part(root.Transform, "Trunk", Mesh(world, "Trunk", () => Primitives.Cylinder(0.22f, 1.4f, 8)), "Scenery/Trunk", new Vector3(0f, 0.5f * scale, 0f), scale: new Vector3(scale));
        for (var tier = 0; tier < 3; tier++)
        {
            // The tiers narrow to 1.2, 0.9 and 0.6 times the scale while keeping their height.
            // Their centres are 0.9 apart and each is 1.6 high, so neighbours overlap by 0.7 *
            // scale.
            var s = scale * (1.2f - tier * 0.3f);
            ModelKit.Part(root.Transform, "Tier", Mesh(world, "Pine Tier", () => Primitives.Cone(1.2f, 1.6f, 10)), "Scenery/Pine",
                new Vector3(0f, scale * (1.2f + tier * 0.9f), 0f), scale: new Vector3(s, scale, s));
        }

        // The cap's tip, 3.5 + 0.3, meets the tip of the top tier, 3.0 + 0.8, both at 3.8 * scale.
        ModelKit.Part(root.Transform, "Snow Cap", Mesh(world, "Snow Cap", () => Primitives.Cone(0.5f, 0.6f, 10)), "Scenery/Snow", new Vector3(0f, scale * 3.5f, 0f), scale: new Vector3(scale));
        root.AddComponent(new BlobShadow { Radius = 1.3f * scale, Opacity = 0.2f });
        return root;
    }

    public static GameObject IceCrystal(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Ice Crystal");
        var scale = random.Range(0.6f, 1.3f);
        // Raised by half its height of 2.2, then tilted up to 10 degrees either way about x and z.
        ModelKit.Part(root.Transform, "Crystal", Mesh(world, "Crystal", () => Primitives.Cone(0.6f, 2.2f, 5)), "Scenery/Ice", new Vector3(0f, 1.1f * scale, 0f),
            new Vector3(random.Range(-10f, 10f), 0f, random.Range(-10f, 10f)), new Vector3(scale));
        return root;
    }

    public static GameObject CloudPuff(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Cloud Puff");
        var scale = random.Range(0.8f, 1.8f);
        // The lift goes into the puffs' offsets because SceneryScatter overwrites the root's
        // position.
        var lift = random.Range(-0.5f, 2.5f);
        for (var i = 0; i < 4; i++)
        {
            // The puffs stand at -1.35, -0.45, 0.45 and 1.35 times the scale, every second one
            // raised. Their radii are at least 0.8 * scale, so neighbours merge into one cloud.
            var offset = new Vector3((i - 1.5f) * 0.9f * scale, lift + (i % 2) * 0.4f * scale, random.Range(-0.4f, 0.4f));
            ModelKit.Part(root.Transform, "Puff", Mesh(world, "Puff", () => Primitives.Sphere(1f, 12, 8)), i == 3 ? "Scenery/Lilac" : "Scenery/Cloud", offset,
                scale: new Vector3(scale * random.Range(0.8f, 1.2f)));
        }

        return root;
    }

    public static GameObject Boulder(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Boulder");
        var scale = random.Range(0.7f, 2f);
        // The half height of 0.8 * scale exceeds the centre's 0.45 * scale, which sinks the rock:
        // at scale 2 it reaches 0.7 below the foot.
        ModelKit.Part(root.Transform, "Rock", Mesh(world, "Rock", () => Primitives.Sphere(1f, 7, 5)), random.Chance(0.5f) ? "Scenery/Boulder" : "Scenery/Sandstone",
            new Vector3(0f, 0.45f * scale, 0f), scale: new Vector3(scale * 1.3f, scale * 0.8f, scale));
        root.AddComponent(new BlobShadow { Radius = 1.2f * scale, Opacity = 0.2f });
        return root;
    }

    public static GameObject LavaRock(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Lava Rock");
        var scale = random.Range(0.8f, 2.2f);
        ModelKit.Part(root.Transform, "Rock", Mesh(world, "Rock", () => Primitives.Sphere(1f, 7, 5)), "Scenery/Dark Rock",
            new Vector3(0f, 0.5f * scale, 0f), scale: new Vector3(scale * 1.2f, scale, scale));
        // The ring's outer edge, (0.9 + 0.07) * 1.25 = 1.21, lies just beyond the rock's half
        // width of 1.2, so the glow breaks the surface. Shrinking the ring or widening the rock
        // would hide it.
        ModelKit.Part(root.Transform, "Crack", Mesh(world, "Crack", () => Primitives.Torus(0.9f, 0.07f, 16, 5)), "Scenery/Lava",
            new Vector3(0f, 0.55f * scale, 0f), new Vector3(random.Range(-15f, 15f), 0f, 8f), new Vector3(scale * 1.25f, scale, scale * 1.05f));
        return root;
    }

    public static GameObject LavaPool(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Lava Pool");
        var scale = random.Range(1.5f, 3.5f);
        // The y scale stays 1 to keep the disc flat at any size. Its top is at -0.02 + 0.025 =
        // 0.005, just above the foot.
        ModelKit.Part(root.Transform, "Lava", Mesh(world, "Pool Disc", () => Primitives.Cylinder(1f, 0.05f, 16)), "Scenery/Lava", new Vector3(0f, -0.02f, 0f),
            scale: new Vector3(scale, 1f, scale * 0.7f));
        return root;
    }

    public static GameObject Coral(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Coral");
        var scale = random.Range(0.7f, 1.6f);
        // Drawn once before the loop, so the branches of a coral share one colour.
        var material = random.Chance(0.5f) ? "Scenery/Coral Pink" : "Scenery/Coral Orange";
        for (var i = 0; i < 3; i++)
        {
            // The middle branch stands upright; the outer two tilt 25 degrees in opposite
            // directions, and the turns of 0, 40 and 80 degrees take them out of one plane.
            ModelKit.Part(root.Transform, "Branch", Mesh(world, "Coral Branch", () => Primitives.Capsule(0.2f, 1.6f, 8, 3)), material,
                new Vector3((i - 1) * 0.35f * scale, 0.8f * scale, 0f), new Vector3(0f, i * 40f, (i - 1) * 25f), new Vector3(scale));
        }

        return root;
    }

    public static GameObject Kelp(Transform parent, Rand random)
    {
        var (world, root) = Root(parent, "Kelp");
        var height = random.Range(1.5f, 3.5f);
        // The mesh is 2 long, so height / 2 stretches it to the drawn height: 3 gives a y scale of
        // 1.5 and a centre at 1.5. The thickness does not change.
        ModelKit.Part(root.Transform, "Blade", Mesh(world, "Kelp Blade", () => Primitives.Capsule(0.12f, 2f, 6, 3)), "Scenery/Kelp", new Vector3(0f, height * 0.5f, 0f),
            scale: new Vector3(1f, height / 2f, 1f));
        return root;
    }

    /// <summary>
    /// Takes the world from the parent, so a builder needs no world argument.
    /// </summary>
    private static (World World, GameObject Root) Root(Transform parent, string name)
    {
        var world = parent.GameObject.World;
        return (world, world.CreateObject(name, parent));
    }

    /// <summary>
    /// The cache runs build only when the key is missing, so one name must stand for one shape. A
    /// builder's random scale must not enter the mesh, or the first prop built would fix the size
    /// for the rest. SceneryScatter keeps its plane under "Scenery/Ground", so that name is taken
    /// too.
    /// </summary>
    private static Mesh Mesh(World world, string name, Func<Mesh> build) => MeshCache.Get(world, "Scenery/" + name, build);
}
