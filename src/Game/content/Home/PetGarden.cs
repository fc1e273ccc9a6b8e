using System.Numerics;
using Content.Models;
using Engine.Core;
using Engine.Rendering.Meshes;
using Entities.MorphsBuilder;
using Runner.Pets;

namespace Content.Home;

/// <summary>
/// The strip of garden in front of the first room where the pets stand, one spot per pet of the catalogue in one row
/// on a lawn, close enough to the house that the whole row shows above the home screen's buttons as she starts; a pet
/// not yet owned shows there as a dark silhouette of its picture.
/// </summary>
public static class PetGarden
{
    public const string Silhouette = "Home/Pet Silhouette";
    public const int Spots = 7;
    public const float Spacing = 1.1f;
    public const float Z = -5.75f;
    public const float PetScale = 0.5f;

    public static void Register(World world) => world.Templates.Register(Silhouette, static w =>
    {
        var root = w.CreateObject("Pet Silhouette");
        var quad = ModelKit.Part(root.Transform, "Picture", MeshCache.Get(w, "Home/Silhouette Quad", static () => Primitives.Quad(0.8f, 0.8f)), "Home/Silhouette", new Vector3(0f, 0.46f, 0f));
        quad.Transform.LocalRotation = MathUtil.Euler(new Vector3(20f, 180f, 0f));
        ModelKit.Part(root.Transform, "Question", MeshCache.Get(w, "Home/Silhouette Dot", static () => Primitives.Sphere(0.06f, 10, 8)), "Home/Lilac", new Vector3(0f, 0.95f, 0f));
        return root;
    });

    public static PetsHolder Build(World world, Transform house)
    {
        var garden = world.CreateObject("Pet Garden", house).Transform;
        // The pets and their beds are shown at a smaller size, so the whole row fits in front of the first room.
        var holder = world.CreateObject("Pets", garden).Transform;
        holder.LocalScale = new Vector3(PetScale);
        var points = world.CreateObject("Pet Points", garden).Transform;
        var lawn = MeshCache.Get(world, "Home/Pet Lawn", static () => Primitives.Cylinder(0.5f, 0.06f, 24));
        var first = -(Spots - 1) * Spacing * 0.5f;
        for (var k = 0; k < Spots; k++)
        {
            var position = new Vector3(first + k * Spacing, 0f, Z);
            ModelKit.Part(garden, "Pet Lawn " + k, lawn, "Home/Leaf Light", position + new Vector3(0f, -0.08f, 0f));
            var point = ModelKit.Point(points, "Pet Point " + k, position);
            // Pets face the camera.
            point.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }

        return garden.GameObject.AddComponent(new PetsHolder
        {
            holder = holder,
            pointsHolder = points,
            positioningScale = 1f,
            previewTemplate = Silhouette,
            colorMorph = garden.GameObject.AddComponent<ColorMorph>(),
            clothProvider = garden.GameObject.AddComponent<PetClothProvider>(),
        });
    }
}
