/*
 * Registers the horse's four materials and one template whose Build puts the whole mount together
 * from primitives. Legs hang from the root, while neck, head, wings, tail and saddle hang from the
 * body and follow it. Part names and the animation controller match those PetModels uses, so
 * renaming a part here means checking the animation. The eye and blush materials are not added
 * here: they come from PetModels.Register.
 */
using System.Numerics;
using Content.Models;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Runner.Pets;

namespace Content.Pets;

/// <summary>The winged mount of the bonus-road flight: a white horse with feathered wings, a pastel mane and a saddle for the rider.</summary>
public static class WingedHorse
{
    public const string Template = "Pets/Winged Horse";
    private const string Coat = "Pets/Horse Coat";
    private const string Mane = "Pets/Horse Mane";
    private const string Hoof = "Pets/Horse Hoof";
    private const string Saddle = "Pets/Horse Saddle";

    public static void Register(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        foreach (var (name, hex) in new[] { (Coat, "#FFFFFF"), (Mane, "#D9B8FF"), (Hoof, "#F2C14E"), (Saddle, "#FF5FA2") })
            library.Add(name, new Material(name, Color.FromHex(hex)));
        world.Templates.Register(Template, Build);
    }

    private static GameObject Build(World world)
    {
        var root = world.CreateObject("Winged Horse");
        root.AddComponent(new BlobShadow { Radius = 0.8f, Opacity = 0.35f });
        var body = world.CreateObject("Pet Body", root.Transform).Transform;
        // The unit sphere's scale gives the half-axes, so the trunk is 1.6 long and spans heights
        // 0.68 to 1.52.
        Ball(world, body, Coat, 1f, new Vector3(0f, 1.1f, 0f), new Vector3(0.42f, 0.42f, 0.8f));
        foreach (var (name, x, z) in new[] { ("Leg FL", -1f, 1f), ("Leg FR", 1f, 1f), ("Leg BL", -1f, -1f), ("Leg BR", 1f, -1f) })
        {
            // The pivot is at hip height, 0.9, inside the trunk, which hides the top of the leg.
            // Leg and hoof are its children and swing as one.
            var leg = ModelKit.Point(root.Transform, name, new Vector3(x * 0.2f, 0.9f, z * 0.5f));
            // Fixed keys such as this one carry no size, so a second leg size would need a key of
            // its own. The static lambda cannot capture a value that the key would miss.
            ModelKit.Part(leg, "Leg", MeshCache.Get(world, "Horse/Leg", static () => Primitives.Capsule(0.1f, 0.95f, 12, 4)), Coat, new Vector3(0f, -0.42f, 0f));
            ModelKit.Part(leg, "Hoof", MeshCache.Get(world, "Horse/Hoof", static () => Primitives.Cylinder(0.11f, 0.1f, 12)), Hoof, new Vector3(0f, -0.85f, 0f));
        }

        var neck = ModelKit.Point(body, "Neck", new Vector3(0f, 1.35f, 0.6f));
        // The tilt is on the pivot, so the capsule's offset of 0.3 runs along the leaning neck and
        // not straight up.
        neck.LocalRotation = MathUtil.Euler(new Vector3(-35f, 0f, 0f));
        ModelKit.Part(neck, "Neck", MeshCache.Get(world, "Horse/Neck", static () => Primitives.Capsule(0.2f, 0.8f, 14, 4)), Coat, new Vector3(0f, 0.3f, 0f));
        var head = world.CreateObject("Pet Head", body).Transform;
        head.LocalPosition = new Vector3(0f, 1.95f, 0.95f);
        Ball(world, head, Coat, 0.3f, Vector3.Zero, new Vector3(0.9f, 1f, 1.05f));
        Ball(world, head, Coat, 0.2f, new Vector3(0f, -0.12f, 0.28f), new Vector3(1f, 0.85f, 1.1f));
        // This literal has to stay equal to PetModels.Blush, as the two eye names below must match
        // EyeInk and EyeWhite.
        Ball(world, head, "Pets/Blush", 0.05f, new Vector3(-0.08f, -0.1f, 0.48f), Vector3.One);
        Ball(world, head, "Pets/Blush", 0.05f, new Vector3(0.08f, -0.1f, 0.48f), Vector3.One);
        foreach (var side in new[] { -1f, 1f })
        {
            Ball(world, head, "Pets/Eye Ink", 0.07f, new Vector3(side * 0.2f, 0.06f, 0.16f), new Vector3(0.7f, 1.1f, 1f));
            Ball(world, head, "Pets/Eye White", 0.025f, new Vector3(side * 0.23f, 0.09f, 0.2f), Vector3.One);
            ModelKit.Part(head, "Ear", MeshCache.Get(world, "Horse/Ear", static () => Primitives.Cone(0.07f, 0.2f, 10)), Coat, new Vector3(side * 0.12f, 0.3f, -0.05f), new Vector3(-10f, 0f, side * -10f));
            // The pivot is at the shoulder, so one rotation turns the whole wing; side mirrors the
            // feathers' x offsets.
            var wing = ModelKit.Point(body, side < 0 ? "Wing L" : "Wing R", new Vector3(side * 0.35f, 1.4f, 0.15f));
            // Four flat feathers run outwards, up and back while shrinking: radii 0.3, 0.26, 0.22,
            // 0.18 at x offsets 0.3 to 0.9. The innermost takes the mane colour.
            for (var i = 0; i < 4; i++)
                Ball(world, wing, i == 0 ? Mane : Coat, 0.3f - i * 0.04f, new Vector3(side * (0.3f + i * 0.2f), 0.15f + i * 0.1f, -i * 0.1f), new Vector3(1.1f, 0.16f, 0.55f));
        }

        // Five balls climb the neck from height 1.55, depth 0.55 to height 1.95, depth 0.91,
        // ending close to the head's centre.
        for (var i = 0; i < 5; i++)
            Ball(world, body, Mane, 0.13f, new Vector3(0f, 1.55f + i * 0.1f, 0.55f + i * 0.09f), new Vector3(0.7f, 1f, 1f));
        var tail = ModelKit.Point(body, "Tail", new Vector3(0f, 1.2f, -0.78f));
        tail.LocalRotation = MathUtil.Euler(new Vector3(-140f, 0f, 0f));
        ModelKit.Part(tail, "Tail", MeshCache.Get(world, "Horse/Tail", static () => Primitives.Capsule(0.12f, 0.7f, 12, 4)), Mane, new Vector3(0f, 0.3f, 0f));
        ModelKit.Part(body, "Saddle", MeshCache.Get(world, "Horse/Saddle", static () => Primitives.RoundedBox(new Vector3(0.62f, 0.1f, 0.55f), 0.04f)), Saddle, new Vector3(0f, 1.5f, -0.05f));
        // The rider's hips belong at 1.55, so the holder goes 0.64 lower, at 0.91, by the same
        // rule as for the other pets.
        var seat = ModelKit.Point(body, "Rider Holder", new Vector3(0f, 1.55f - PetModels.RiderHipsAbove, -0.05f));
        var animator = root.AddComponent<Animator>();
        animator.Controller = PetAnimation.Controller(winged: true);
        // No renderer list is passed, as no part of the horse is marked as coloured, and the body
        // itself serves as the garment root.
        root.AddComponent(new Pet { riderHolder = seat, animator = animator, root = body });
        return root;
    }

    /// <summary>
    /// Keyed by radius alone, with the stretch put on the transform afterwards, so balls of one
    /// radius share a mesh whatever their shape.
    /// </summary>
    private static void Ball(World world, Transform parent, string material, float radius, Vector3 position, Vector3 scale)
    {
        var part = ModelKit.Part(parent, "Ball", MeshCache.Get(world, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Horse/Ball {radius:0.###}"), () => Primitives.Sphere(radius, 18, 12)), material, position);
        part.Transform.LocalScale = scale;
    }
}
