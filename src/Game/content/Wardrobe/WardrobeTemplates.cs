using Engine.Core;
using Engine.Rendering;
using Infrastructure.AssetManagement;

namespace Content.Wardrobe;

/// <summary>The wardrobe: the garment materials, every outfit's garment templates and icons (<see cref="OutfitsFile"/>), and the themes' icons.</summary>
public static class WardrobeTemplates
{
    public static void Register(World world)
    {
        WardrobeMaterials.Register(world);
        var problems = new List<ContentProblem>();
        var outfits = OutfitsFile.Read(world.Resources, problems, AssetLibrary<Material>.Of(world).Names);
        foreach (var outfit in outfits)
        {
            foreach (var (item, build) in outfit.Garments)
                Wear.Item(world, outfit.Name, item, build);
        }

        WardrobeIcons.RegisterThemes(world, outfits);
        ContentAsset.Report(world.Log, problems);
    }
}
