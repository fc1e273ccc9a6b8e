using System.Numerics;
using Engine.Core;
using HomeBuild;
using static Content.Home.HomeMaterials;

namespace Content.Home;

/// <summary>
/// The wall and floor finishes. Placing one repaints the room's walls or floor with its material; its own model
/// is the finishing touch that comes with it: a framed heart on the wall, a welcome mat on the new floor.
/// </summary>
internal static class FinishItems
{
    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register(HomeItemTemplates.Name("WallPink"), WallArt);
        t.Register(HomeItemTemplates.Name("FloorBrown"), static w => Mat(w, HomeItemID.FloorBrown, WoodDark, Cream));
        t.Register(HomeItemTemplates.Name("FloorBeige"), static w => Mat(w, HomeItemID.FloorBeige, Mint, White));
    }

    private static GameObject WallArt(World world)
    {
        var kit = FurnitureKit.Start(world, HomeItemID.WallPink, out var root);
        kit.Round(White, new Vector3(1.1f, 0.8f, 0.06f), new Vector3(0f, 1.9f, 0f), 0.03f);
        kit.Box(PinkSoft, new Vector3(0.95f, 0.65f, 0.02f), new Vector3(0f, 1.9f, -0.03f));
        kit.Ball(Pink, 0.14f, new Vector3(-0.09f, 1.95f, -0.05f), new Vector3(1f, 1f, 0.3f));
        kit.Ball(Pink, 0.14f, new Vector3(0.09f, 1.95f, -0.05f), new Vector3(1f, 1f, 0.3f));
        kit.Cone(Pink, 0.19f, 0.25f, new Vector3(0f, 1.78f, -0.05f), new Vector3(0f, 0f, 180f));
        return root;
    }

    private static GameObject Mat(World world, HomeItemID id, string border, string middle)
    {
        var kit = FurnitureKit.Start(world, id, out var root);
        kit.Round(border, new Vector3(1.2f, 0.03f, 0.8f), new Vector3(0f, 0.015f, 0f), 0.015f);
        kit.Round(middle, new Vector3(0.95f, 0.032f, 0.55f), new Vector3(0f, 0.017f, 0f), 0.015f);
        return root;
    }
}
