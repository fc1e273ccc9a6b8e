using System.Numerics;
using Content;
using Content.Characters;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Infrastructure.Services.StaticData;
using UI.Style;

namespace Game.Tools.Showcase;

/// <summary>
/// Every outfit worn by the runner at a glance: twenty runners in a grid of five columns, each in one outfit of the
/// catalogue (all its garments and the skin colour its goal asks for), turned a little so capes, wings and tails show.
/// </summary>
public static class WardrobeShowcase
{
    public const string Name = "Wardrobe";
    public const int Columns = 5;
    private const float CellWidth = 1.25f;
    private const float CellHeight = 2.45f;

    public static void Register(World world)
    {
        GameContent.RegisterAssets(world);
        world.Scenes.Register(Name, Build);
    }

    private static void Build(World world)
    {
        var storage = world.Resources.Load<OutfitsStorage>(AssetPath.OutfitsStorage);
        var skins = world.Resources.Load<SkinColorsData>(AssetPath.SkinColorsData);
        var sets = storage.entityOutfits.OrderBy(s => (int)s.type).ToList();
        var rows = (sets.Count + Columns - 1) / Columns;
        var height = rows * CellHeight;
        var labels = ShowcaseStage.Build(world, Color.FromHex("#B69CFF"), Color.FromHex("#FFE6F2"), Color.FromHex("#FFF4E8"), height * 0.5f - 0.1f, 19f, height * 0.53f);
        var floor = new Material("Wardrobe Floor", UiPalette.Cream);
        var disc = Primitives.Cylinder(0.5f, 0.04f, 32);
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            var column = i % Columns;
            var row = i / Columns;
            var at = new Vector3((column - (Columns - 1) * 0.5f) * CellWidth, height - (row + 1) * CellHeight + 0.15f, 0f);
            var stand = world.CreateObject("Stand " + set.type, at + new Vector3(0f, -0.02f, 0f), Quaternion.Identity);
            stand.AddComponent(new MeshRenderer { Mesh = disc, SharedMaterial = floor });
            var runner = RunnerModel.Build(world, set.type.ToString(), RunnerModel.PlayerLook);
            // Turned a third of the way round, so what she wears on her back shows beside her front.
            runner.Transform.SetPositionAndRotation(at, MathUtil.Euler(0f, 180f - 35f, 0f));
            labels.Add(at + new Vector3(0f, -0.22f, -0.5f), set.theme.name.Length > 0 ? set.theme.name : set.type.ToString());
            var builder = RunnerLookRig.Attach(runner, player: false, saver: null);
            builder.Initialize(null);
            builder.ClothProvider!.UseStorage(storage);
            builder.ClothProvider.ChangeFullOutfit(set.type);
            builder.ColorMorph!.ChangeColor(skins.GetColor(set.skinColorType == SkinColorType.Unset ? SkinColorType.Default : set.skinColorType));
        }
    }
}
