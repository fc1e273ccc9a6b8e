/*
 * Registers the six garments of the Winter outfit through the shared kits, with extra torus rings
 * that give the jacket its padded outline.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Rig;

namespace Content.Wardrobe.Outfits;

/// <summary>Winter: a puffy white jacket, ice-blue snow pants, fluffy boots, a knitted beanie with a pompom, braids and a striped knit scarf.</summary>
internal static class WinterOutfit
{
    public static void Register(World world)
    {
        const string outfit = "Winter";
        Wear.Item(world, outfit, "Puffer Jacket", static b =>
        {
            BodyKit.Top(b, "Snow", Sleeves.Long, bulk: 0.028f);
            // One ring mesh serves both puffs, and scale fits it to each place: about 0.184 by
            // 0.146 at the chest and 0.167 by 0.143 at the waist. They hang on different bones, so
            // each follows its own part of the torso.
            var puff = b.Mesh("Puff Ring", () => Primitives.Torus(0.17f, 0.028f, 28, 8));
            b.Part(RunnerBones.Chest, "Puff Chest", puff, "Snow", new Vector3(0f, 0.1f, 0f), scale: new Vector3(1.08f, 1f, 0.86f));
            b.Part(RunnerBones.Spine, "Puff Waist", puff, "Snow", new Vector3(0f, 0.08f, 0f), scale: new Vector3(0.98f, 1f, 0.84f));
        });
        Wear.Item(world, outfit, "Snow Pants", static b => BodyKit.Legs(b, "Ice", bulk: 0.022f));
        Wear.Item(world, outfit, "Fluffy Boots", static b => FootKit.Boots(b, "Tan", "Brown", 0.22f, cuff: 0.03f, cuffMaterial: "Cream"));
        Wear.Item(world, outfit, "Beanie", static b => HeadKit.Beanie(b, "Sky", "White"));
        Wear.Item(world, outfit, "Braids", static b =>
        {
            HeadKit.Cap(b, "Hair Chestnut");
            // The braids mirror each other: x and roll change sign, while height, length and pitch
            // stay equal.
            HeadKit.Braid(b, "Hair Chestnut", "Braid L", new Vector3(-0.15f, 0.13f, -0.02f), 0.34f, new Vector3(-15f, 0f, -8f));
            HeadKit.Braid(b, "Hair Chestnut", "Braid R", new Vector3(0.15f, 0.13f, -0.02f), 0.34f, new Vector3(-15f, 0f, 8f));
        });
        Wear.Item(world, outfit, "Knit Scarf", static b => AccessoryKit.Scarf(b, "Red", "White"));
    }
}
