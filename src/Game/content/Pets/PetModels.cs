/*
 * Builds pets from primitive meshes. Register adds the shared and per-species materials, then one
 * template per PetShape whose factory makes a fresh PetModels and calls Build. Build works in a
 * fixed order: body and legs, then the head, then Face and PetFeatures, which hang parts on Body
 * and Head. Parts made with coloured set are collected in _coloured on the way, and the Pet
 * component takes that list at the end. Meshes come from a cache keyed by kind and size, so equal
 * parts share one mesh.
 */
using System.Globalization;
using System.Numerics;
using Content.Models;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Runner.Pets;

namespace Content.Pets;

/// <summary>
/// Builds the pets: a round body on four short legs, a big head with shiny eyes and rosy cheeks, and each
/// species' features (horns and wings, a shell, pointed ears, back plates, antlers, floppy ears, a masked face).
/// </summary>
internal sealed class PetModels
{
    public const string EyeWhite = "Pets/Eye White";
    public const string EyeInk = "Pets/Eye Ink";
    public const string Blush = "Pets/Blush";
    public const string Horn = "Pets/Horn";

    /// <summary>How far the rider holder (where her feet would be) lies below the saddle: her hips ride this much lower than they stand.</summary>
    public const float RiderHipsAbove = 0.64f;

    private readonly World _world;
    /// <summary>
    /// Filled by Part during Build and copied into the Pet at its end, so a coloured part added
    /// after that would not reach the Pet's renderers.
    /// </summary>
    private readonly List<MeshRenderer> _coloured = [];

    private PetModels(World world, PetShape shape)
    {
        _world = world;
        Shape = shape;
    }

    public PetShape Shape { get; }

    /// <summary>
    /// Null until Build creates it, so helpers that read it, like those that read Head, may run
    /// only from inside Build.
    /// </summary>
    public Transform Body { get; private set; } = null!;

    public Transform Head { get; private set; } = null!;

    public static void Register(World world)
    {
        var library = AssetLibrary<Material>.Of(world);
        foreach (var (name, hex) in new[] { (EyeWhite, "#FFFFFF"), (EyeInk, "#2A1B30"), (Blush, "#FF9EC4"), (Horn, "#FFF4D6") })
            library.Add(name, new Material(name, Color.FromHex(hex)));
        foreach (var shape in PetShape.All)
        {
            library.Add(shape.MainMaterial, new Material(shape.MainMaterial, Color.FromHex(shape.Main)));
            library.Add(shape.BellyMaterial, new Material(shape.BellyMaterial, Color.FromHex(shape.Belly)));
            library.Add(shape.AccentMaterial, new Material(shape.AccentMaterial, Color.FromHex(shape.Accent)));
            // The factory makes a new PetModels per pet, because Body, Head and the coloured list
            // belong to a single build.
            world.Templates.Register(shape.Template, w => new PetModels(w, shape).Build());
        }
    }

    private GameObject Build()
    {
        var s = Shape;
        var root = _world.CreateObject("Pet " + s.Name);
        // The longer horizontal half-axis sets the shadow: the dragon's is max(0.5, 0.62) * 1.1 =
        // 0.682.
        root.AddComponent(new BlobShadow { Radius = MathF.Max(s.BodyRadii.X, s.BodyRadii.Z) * 1.1f, Opacity = 0.35f });
        Body = _world.CreateObject("Pet Body", root.Transform).Transform;
        // With a radius of 1 the scale itself gives the half-axes, so bodies of different
        // proportions share one sphere mesh.
        Ball(Body, s.MainMaterial, 1f, new Vector3(0f, s.BodyHeight, 0f), s.BodyRadii, coloured: true);
        // The belly is smaller but pushed forward: its front reaches 0.32 + 0.72 = 1.04 body
        // depths, so it shows just outside the coat.
        Ball(Body, s.BellyMaterial, 1f, new Vector3(0f, s.BodyHeight - 0.06f, s.BodyRadii.Z * 0.32f), s.BodyRadii * new Vector3(0.78f, 0.82f, 0.72f));
        foreach (var (name, x, z) in new[] { ("Leg FL", -1f, 1f), ("Leg FR", 1f, 1f), ("Leg BL", -1f, -1f), ("Leg BR", 1f, -1f) })
        {
            // The pivot sits at the hip, one leg length up, so turning it swings leg and foot
            // together. Legs hang from the root and not from Body, so moving Body leaves them in
            // place.
            var leg = ModelKit.Point(root.Transform, name, new Vector3(x * s.BodyRadii.X * 0.55f, s.LegLength, z * s.BodyRadii.Z * 0.55f));
            Part(leg, "Leg", Mesh("Capsule", new Vector3(0.12f, s.LegLength + 0.1f, 0f), () => Primitives.Capsule(0.12f, s.LegLength + 0.1f, 12, 4)), s.MainMaterial,
                new Vector3(0f, -s.LegLength * 0.5f, 0f), coloured: true);
            Ball(leg, s.BellyMaterial, 0.13f, new Vector3(0f, -s.LegLength + 0.04f, 0.02f), new Vector3(1f, 0.6f, 1.15f));
        }

        Head = _world.CreateObject("Pet Head", Body).Transform;
        Head.LocalPosition = s.HeadCentre;
        Ball(Head, s.MainMaterial, s.HeadRadius, Vector3.Zero, Vector3.One, coloured: true);
        Face();
        // Needs Body and Head to exist, and must come before the Pet is created so that coloured
        // features are in its renderer list.
        PetFeatures.Add(this);
        // For the dragon the saddle is at 0.68 + 0.44 * 0.9 = 1.076, which puts the holder at
        // 0.436.
        var saddle = ModelKit.Point(Body, "Rider Holder", s.Saddle - new Vector3(0f, RiderHipsAbove, 0f));
        var garments = ModelKit.Point(Body, "Garments", Vector3.Zero);
        var animator = root.AddComponent<Animator>();
        animator.Controller = PetAnimation.Controller(winged: Shape.Id == PetID.Dragon);
        root.AddComponent(new Pet { riderHolder = saddle, animator = animator, root = garments, renderers = [.. _coloured] });
        return root;
    }

    private void Face()
    {
        var r = Shape.HeadRadius;
        foreach (var side in new[] { -1f, 1f })
        {
            // Eye parts are layered by depth. In head radii the white ends at 0.82 + 0.144 =
            // 0.964, the ink at 1.022 and the highlight at 1.06, so each shows in front of the
            // last.
            var eye = new Vector3(side * r * 0.38f, r * 0.12f, r * 0.82f);
            Ball(Head, EyeWhite, r * 0.24f, eye, new Vector3(1f, 1.15f, 0.6f));
            Ball(Head, EyeInk, r * 0.17f, eye + new Vector3(0f, -0.01f, r * 0.1f), new Vector3(1f, 1.2f, 0.6f));
            Ball(Head, EyeWhite, r * 0.06f, eye + new Vector3(side * -0.03f, r * 0.08f, r * 0.18f), Vector3.One);
            Ball(Head, Blush, r * 0.13f, new Vector3(side * r * 0.62f, -r * 0.2f, r * 0.7f), new Vector3(1f, 0.6f, 0.4f));
        }

        Ball(Head, EyeInk, r * 0.07f, new Vector3(0f, -r * 0.22f, r * 0.97f), new Vector3(1.4f, 0.9f, 0.8f));
    }

    /// <summary>A sphere of <paramref name="radius"/> stretched by <paramref name="scale"/>; coloured parts take the pet's colour.</summary>
    public GameObject Ball(Transform parent, string material, float radius, Vector3 position, Vector3 scale, bool coloured = false)
    {
        // The mesh is keyed by radius alone and the stretch goes on the transform, so differently
        // stretched balls of one radius can share it.
        var part = Part(parent, "Ball", Mesh("Sphere", new Vector3(radius), () => Primitives.Sphere(radius, 18, 12)), material, position, coloured: coloured);
        part.Transform.LocalScale = scale;
        return part;
    }

    public GameObject Cone(Transform parent, string material, float radius, float height, Vector3 position, Vector3 euler, bool coloured = false) =>
        Part(parent, "Cone", Mesh("Cone", new Vector3(radius, height, 0f), () => Primitives.Cone(radius, height, 14)), material, position, euler, coloured);

    public GameObject Capsule(Transform parent, string material, float radius, float height, Vector3 position, Vector3 euler, bool coloured = false) =>
        Part(parent, "Capsule", Mesh("Capsule", new Vector3(radius, height, 0f), () => Primitives.Capsule(radius, height, 12, 4)), material, position, euler, coloured);

    private GameObject Part(Transform parent, string name, Mesh mesh, string material, Vector3 position, Vector3? euler = null, bool coloured = false)
    {
        var part = ModelKit.Part(parent, name, mesh, material, position, euler);
        if (coloured)
            _coloured.Add(part.GetComponent<MeshRenderer>()!);
        return part;
    }

    /// <summary>
    /// The key must tell apart all meshes of a kind. Sizes are rounded to three decimals, so a
    /// radius of 0.1056 gives "Pets/Sphere 0.106 0.106 0.106", and sizes that round alike share a
    /// mesh. Segment counts are not in the key, so keep them equal for a kind. The invariant
    /// culture keeps the decimal point the same on every machine.
    /// </summary>
    private Mesh Mesh(string kind, Vector3 size, Func<Mesh> build) =>
        MeshCache.Get(_world, string.Create(CultureInfo.InvariantCulture, $"Pets/{kind} {size.X:0.###} {size.Y:0.###} {size.Z:0.###}"), build);
}
