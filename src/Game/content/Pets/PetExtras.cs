/*
 * Registers the materials and object templates for each pet's egg, home bed and garments. Register
 * stores factories that build the objects from ModelKit parts when a template is used, taking
 * sizes and attachment points from the PetShape. Part looks materials up by name and throws on a
 * missing one, so these materials and the shape's own main and accent ones must be in the library
 * before a factory runs. Meshes go through the cache by kind and size, so pets of equal
 * proportions share them.
 */
using System.Globalization;
using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Content.Pets;

/// <summary>
/// What comes with each pet: its speckled egg, its bed at home, and the garments pet gates put on it (a party hat,
/// a bow tie, sunglasses and a tiny cape), each made to the pet's proportions.
/// </summary>
internal static class PetExtras
{
    public const string EggShell = "Pets/Egg Shell";
    /// <summary>
    /// The pink also colours the bow tie and the glasses' frame, and the yellow also colours the
    /// bed's bowl, so a new hat colour changes those too.
    /// </summary>
    public const string HatPink = "Pets/Garment Pink";
    public const string HatYellow = "Pets/Garment Yellow";
    public const string Lens = "Pets/Garment Lens";
    public const string Cape = "Pets/Garment Cape";
    public const string Bed = "Pets/Bed";
    /// <summary>
    /// These names are switch cases both in Garment below and in PetIcons.Garment, and form part of
    /// the template and icon names. A name added here without a case in both falls through to the
    /// cape.
    /// </summary>
    public static readonly string[] Garments = ["Party Hat", "Bow Tie", "Sunglasses", "Tiny Cape"];

    /// <summary>Radius of an egg at scale 1; its bottom sits at the egg's origin.</summary>
    public const float EggRadius = 0.32f;

    public static void Register(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        foreach (var (name, hex) in new[] { (EggShell, "#FFF8EC"), (HatPink, "#FF5FA2"), (HatYellow, "#FFD34D"), (Lens, "#2A1B30"), (Cape, "#C2187A"), (Bed, "#B69CFF") })
            library.Add(name, new Material(name, Color.FromHex(hex)));
        foreach (var shape in PetShape.All)
        {
            // The lambdas capture this turn's shape and garment, so each template keeps building
            // for its own pet.
            world.Templates.Register(shape.EggTemplate, w => Egg(w, shape));
            world.Templates.Register(shape.HomeHolderTemplate, w => HomeBed(w, shape));
            foreach (var garment in Garments)
                world.Templates.Register(GarmentTemplate(shape, garment), w => Garment(w, shape, garment));
        }
    }

    public static string GarmentTemplate(PetShape shape, string garment) => $"Clothes/Pets/{shape.Name}/{garment}";

    private static GameObject Egg(World world, PetShape shape)
    {
        var root = world.CreateObject(shape.Name + " Egg");
        // The centre is raised by the stretched radius, 0.32 * 1.25 = 0.4, which puts the lowest
        // point at 0. The two 1.25 factors must change together.
        var shell = ModelKit.Part(root.Transform, "Shell", Mesh(world, "Egg", EggRadius, () => Primitives.Sphere(EggRadius, 20, 14)), EggShell, new Vector3(0f, EggRadius * 1.25f, 0f));
        shell.Transform.LocalScale = new Vector3(1f, 1.25f, 1f);
        var spot = Mesh(world, "Egg Spot", 0.05f, () => Primitives.Sphere(0.05f, 10, 8));
        for (var i = 0; i < 9; i++)
        {
            // Spots spread over the shell on a spiral, half sunk into it.
            var height = -0.75f + i * 0.19f;
            // A turn of 2.4 radians, about 137.5 degrees, keeps successive spots from lining up.
            var angle = i * 2.4f;
            // The ring is the unit sphere's radius at that height, so the height must stay within
            // -1 and 1 or the root is NaN. Nine spots run from -0.75 to 0.77; an eleventh would
            // reach 1.15.
            var ring = MathF.Sqrt(1f - height * height);
            var normal = new Vector3(MathF.Sin(angle) * ring, height, MathF.Cos(angle) * ring);
            // Spots are children of the shell and take on its stretch. Before stretching, their
            // centres lie 0.2816 out, so with a radius of 0.05 they rise about 0.012 above the
            // surface. Spots 2, 5 and 8 get the accent colour.
            ModelKit.Part(shell.Transform, "Spot", spot, i % 3 == 2 ? shape.AccentMaterial : shape.MainMaterial, normal * EggRadius * 0.88f);
        }

        return root;
    }

    private static GameObject HomeBed(World world, PetShape shape)
    {
        var root = world.CreateObject(shape.Name + " Bed");
        ModelKit.Part(root.Transform, "Cushion", Mesh(world, "Bed Cushion", 0.9f, () => Primitives.Cylinder(0.9f, 0.12f, 28)), Bed, new Vector3(0f, 0.04f, 0f));
        ModelKit.Part(root.Transform, "Rim", Mesh(world, "Bed Rim", 0.9f, () => Primitives.Torus(0.9f, 0.12f, 28, 8)), shape.AccentMaterial, new Vector3(0f, 0.1f, 0f));
        // The 0.18 only labels the cache entry; the bowl's real radii are the 0.14 and 0.2 given
        // to the frustum.
        ModelKit.Part(root.Transform, "Bowl", Mesh(world, "Bed Bowl", 0.18f, () => Primitives.Frustum(0.14f, 0.2f, 0.12f, 16)), HatYellow, new Vector3(0.95f, 0.06f, 0.6f));
        return root;
    }

    private static GameObject Garment(World world, PetShape shape, string garment)
    {
        var root = world.CreateObject(shape.Name + " " + garment);
        var r = shape.HeadRadius;
        var t = root.Transform;
        switch (garment)
        {
            case "Party Hat":
                ModelKit.Part(t, "Hat", Mesh(world, "Hat", r, () => Primitives.Cone(r * 0.42f, r * 0.95f, 18)), HatPink, shape.HatPoint + new Vector3(0f, r * 0.4f, 0f), new Vector3(-8f, 0f, 12f));
                ModelKit.Part(t, "Pompom", Mesh(world, "Pompom", r, () => Primitives.Sphere(r * 0.13f, 10, 8)), HatYellow, shape.HatPoint + new Vector3(r * 0.1f, r * 0.9f, -0.02f));
                // The band repeats the hat's tilt to stay level with its brim. Hat, pompom and
                // band are siblings, so a new tilt has to be applied to each by hand.
                ModelKit.Part(t, "Band", Mesh(world, "Hat Band", r, () => Primitives.Torus(r * 0.38f, r * 0.05f, 20, 6)), HatYellow, shape.HatPoint + new Vector3(0f, r * 0.0f, 0f), new Vector3(-8f, 0f, 12f));
                break;
            case "Bow Tie":
                foreach (var side in new[] { -1f, 1f })
                {
                    ModelKit.Part(t, "Wing", Mesh(world, "Bow Wing", r, () => Primitives.Cone(r * 0.2f, r * 0.4f, 12)), HatPink, shape.NeckPoint + new Vector3(side * r * 0.2f, 0f, 0f), new Vector3(0f, 0f, side * 90f));
                }

                ModelKit.Part(t, "Knot", Mesh(world, "Bow Knot", r, () => Primitives.Sphere(r * 0.1f, 10, 8)), HatYellow, shape.NeckPoint + new Vector3(0f, 0f, 0.02f));
                break;
            case "Sunglasses":
                // Both lenses share one mesh; the 90 degree pitch turns the cylinder's flat face
                // to the front.
                foreach (var side in new[] { -1f, 1f })
                    ModelKit.Part(t, "Lens", Mesh(world, "Lens", r, () => Primitives.Cylinder(r * 0.2f, 0.03f, 18)), Lens, shape.EyesPoint + new Vector3(side * r * 0.38f, 0f, 0f), new Vector3(90f, 0f, 0f));
                ModelKit.Part(t, "Bridge", Mesh(world, "Glasses Bridge", r, () => Primitives.Box(new Vector3(r * 0.4f, 0.03f, 0.03f))), HatPink, shape.EyesPoint + new Vector3(0f, 0.02f, -0.01f));
                ModelKit.Part(t, "Frame", Mesh(world, "Glasses Frame", r, () => Primitives.Box(new Vector3(r * 1.3f, 0.035f, 0.035f))), HatPink, shape.EyesPoint + new Vector3(0f, r * 0.2f, -0.03f));
                break;
            default:
                ModelKit.Part(t, "Cape", Mesh(world, "Cape", shape.BodyRadii.X, () => Primitives.RoundedBox(new Vector3(shape.BodyRadii.X * 1.5f, 0.05f, shape.BodyRadii.Z * 1.1f), 0.02f)), Cape,
                    shape.BackPoint + new Vector3(0f, 0.12f, 0f), new Vector3(-8f, 0f, 0f));
                ModelKit.Part(t, "Clasp", Mesh(world, "Cape Clasp", r, () => Primitives.Sphere(r * 0.1f, 10, 8)), HatYellow, shape.NeckPoint + new Vector3(0f, 0.08f, -0.05f));
                break;
        }

        return root;
    }

    /// <summary>
    /// The build function runs only when the key is new; a later call with the same kind and size
    /// gets the first mesh. Sizes are rounded to three decimals, and the invariant culture keeps
    /// the key the same under any locale, for example "Pets/Hat 0.42".
    /// </summary>
    private static Mesh Mesh(World world, string kind, float size, Func<Mesh> build) =>
        MeshCache.Get(world, string.Create(CultureInfo.InvariantCulture, $"Pets/{kind} {size:0.###}"), build);
}
