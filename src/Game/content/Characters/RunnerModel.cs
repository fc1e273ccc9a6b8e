using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Content.Characters;

/// <summary>The colours of one runner's default look.</summary>
public sealed record RunnerLook(string Top, string Skirt, string Hair, string Shoes);

/// <summary>
/// A stylised young woman about 1.8 units tall: rounded torso and skirt, big head with hair and a bun, arms and legs,
/// each part on its own named child so later looks can grow, shrink or recolour it.
/// </summary>
public static class RunnerModel
{
    public static readonly RunnerLook PlayerLook = new("Character/Pink", "Character/Magenta", "Character/Hair Brown", "Character/Cream");
    public static readonly RunnerLook OpponentLook = new("Character/Mint", "Character/Denim", "Character/Hair Blonde", "Character/White");

    /// <summary>Builds the body under a new object named <paramref name="name"/> and returns the root.</summary>
    public static GameObject Build(World world, string name, RunnerLook look)
    {
        var root = world.CreateObject(name);
        root.AddComponent(new BlobShadow { Radius = 0.55f, Opacity = 0.4f });
        var body = world.CreateObject("Body", root.Transform);
        body.Tag = "Body";
        var t = body.Transform;
        ModelKit.Part(t, "Torso", Mesh(world, "Torso", () => Primitives.Capsule(0.3f, 0.95f, 18, 6)), look.Top, new Vector3(0f, 1.08f, 0f));
        ModelKit.Part(t, "Skirt", Mesh(world, "Skirt", () => Primitives.Frustum(0.5f, 0.3f, 0.42f, 18)), look.Skirt, new Vector3(0f, 0.74f, 0f));
        ModelKit.Part(t, "Neck", Mesh(world, "Neck", () => Primitives.Cylinder(0.09f, 0.16f, 10)), Skin, new Vector3(0f, 1.55f, 0f));
        ModelKit.Part(t, "Head", Mesh(world, "Head", () => Primitives.Sphere(0.3f, 18, 12)), Skin, new Vector3(0f, 1.8f, 0f));
        ModelKit.Part(t, "Hair", Mesh(world, "Hair", () => Primitives.Sphere(0.33f, 18, 12)), look.Hair, new Vector3(0f, 1.86f, -0.06f), scale: new Vector3(1f, 0.92f, 1f));
        ModelKit.Part(t, "Bun", Mesh(world, "Bun", () => Primitives.Sphere(0.14f, 12, 8)), look.Hair, new Vector3(0f, 2.1f, -0.16f));
        foreach (var (side, label) in new[] { (-1f, "L"), (1f, "R") })
        {
            ModelKit.Part(t, "Leg " + label, Mesh(world, "Leg", () => Primitives.Capsule(0.09f, 0.62f, 10, 4)), Skin, new Vector3(side * 0.14f, 0.31f, 0f));
            ModelKit.Part(t, "Shoe " + label, Mesh(world, "Shoe", () => Primitives.RoundedBox(new Vector3(0.17f, 0.1f, 0.27f), 0.04f)), look.Shoes, new Vector3(side * 0.14f, 0.05f, 0.03f));
            ModelKit.Part(t, "Arm " + label, Mesh(world, "Arm", () => Primitives.Capsule(0.075f, 0.62f, 10, 4)), Skin, new Vector3(side * 0.41f, 1.13f, 0f), new Vector3(0f, 0f, side * 16f));
            ModelKit.Part(t, "Eye " + label, Mesh(world, "Eye", () => Primitives.Sphere(0.045f, 10, 6)), "Character/Ink", new Vector3(side * 0.1f, 1.84f, 0.27f));
        }

        return root;
    }

    private const string Skin = "Character/Skin";

    private static Mesh Mesh(World world, string part, Func<Mesh> build) => MeshCache.Get(world, "Runner/" + part, build);
}
