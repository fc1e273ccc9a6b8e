using System.Numerics;
using Engine.Core;
using HomeBuild;
using static Content.Home.HomeMaterials;

namespace Content.Home;

/// <summary>The kinds of potted plant the home offers.</summary>
internal enum PlantKind
{
    Succulent,
    Aloe,
    Cactus,
}

/// <summary>
/// The model templates of every home item, named "Home/Items/&lt;Item&gt;" for the first model and
/// "Home/Items/&lt;Item&gt; N" for upgrade N − 1, as the home configuration lists them.
/// </summary>
public static class HomeItemTemplates
{
    public const string Prefix = "Home/Items/";

    public static void Register(World world)
    {
        HomeMaterials.Register(world);
        LivingRoomItems.Register(world);
        KitchenItems.Register(world);
        BedroomItems.Register(world);
        GymItems.Register(world);
        FinishItems.Register(world);
    }

    /// <summary>The template name of model <paramref name="model"/> (1 for the first) of an item.</summary>
    public static string Name(string item, int model = 1) => model <= 1 ? Prefix + item : $"{Prefix}{item} {model}";

    internal static GameObject PottedPlant(World world, HomeItemID id, PlantKind kind)
    {
        var kit = FurnitureKit.Start(world, id, out var root);
        kit.Frustum(Pot, 0.22f, 0.28f, 0.4f, new Vector3(0f, 0.2f, 0f));
        kit.Cylinder(WoodDark, 0.25f, 0.02f, new Vector3(0f, 0.4f, 0f));
        switch (kind)
        {
            case PlantKind.Succulent:
                for (var i = 0; i < 6; i++)
                {
                    var a = i * 60f * MathUtil.Deg2Rad;
                    kit.Ball(LeafLight, 0.1f, new Vector3(MathF.Sin(a) * 0.12f, 0.47f, MathF.Cos(a) * 0.12f), new Vector3(1f, 0.6f, 1.6f));
                }

                kit.Ball(Leaf, 0.1f, new Vector3(0f, 0.52f, 0f));
                break;
            case PlantKind.Aloe:
                for (var i = 0; i < 7; i++)
                    kit.Cone(Leaf, 0.06f, 0.7f, new Vector3(0f, 0.72f, 0f), new Vector3(MathF.Cos(i * 0.9f) * 30f, i * 51f, MathF.Sin(i * 0.9f) * 30f));
                break;
            default:
                kit.Round(Leaf, new Vector3(0.2f, 0.8f, 0.2f), new Vector3(0f, 0.8f, 0f), 0.1f);
                kit.Round(Leaf, new Vector3(0.14f, 0.4f, 0.14f), new Vector3(0.17f, 0.95f, 0f), 0.07f);
                kit.Round(Leaf, new Vector3(0.14f, 0.3f, 0.14f), new Vector3(-0.16f, 0.85f, 0f), 0.07f);
                kit.Ball(Pink, 0.06f, new Vector3(0f, 1.22f, 0f));
                break;
        }

        return root;
    }
}
