using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Medusa: a one-shoulder Greek wrap in olive and gold, a green snake tail in place of the legs, hair of live snakes and a golden serpent collar.</summary>
internal static class MedusaOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Medusa";
        Wear.Item(world, outfit, "Greek Wrap", static b =>
        {
            BodyKit.Top(b, "Olive");
            b.Part(RunnerBones.Chest, "Wrap Strap", b.Mesh("Wrap Strap", () => Primitives.Torus(0.14f, 0.022f, 24, 6)), "Gold", new Vector3(0.02f, 0.14f, 0f), new Vector3(0f, 0f, 38f), new Vector3(1f, 1f, 0.78f));
        });
        Wear.Item(world, outfit, "Snake Tail", static b =>
        {
            BodyKit.Tail(b, "Snake", "Snake Belly", TailEnd.Snake);
            BodyKit.Belt(b, "Gold", 0.06f, 0.172f, 0.014f);
        });
        Wear.Item(world, outfit, "Snake Hair", static b =>
        {
            HeadKit.Cap(b, "Snake");
            HeadKit.Snakes(b, "Snake", "Ruby");
        });
        Wear.Item(world, outfit, "Serpent Collar", static b =>
        {
            AccessoryKit.Collar(b, "Gold", 0.14f, 0.05f);
            b.Part(RunnerBones.Chest, "Serpent Head", b.Mesh("Serpent Head", () => Primitives.Sphere(0.03f, 10, 8)), "Emerald", new Vector3(0f, 0.2f, 0.13f), scale: new Vector3(1f, 0.7f, 1.3f));
        });
    }
}
