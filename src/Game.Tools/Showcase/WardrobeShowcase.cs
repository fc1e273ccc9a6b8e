using System.Numerics;
using Content;
using Content.Characters;
using Content.Characters.Animation;
using Engine.Animation;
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
/// Given a pose, every runner plays that state of the runner's animator from the start (a dance, a trick, the cry), so
/// a screenshot at a chosen frame shows every garment at that moment of it.
/// </summary>
public static class WardrobeShowcase
{
    public const string Name = "Wardrobe";
    public const int Columns = 5;
    private const float CellWidth = 1.25f;
    private const float CellHeight = 2.45f;

    public static void Register(World world, string? pose = null)
    {
        GameContent.RegisterAssets(world);
        world.Scenes.Register(Name, w => Build(w, pose));
    }

    private static void Build(World world, string? pose)
    {
        if (pose is not null && RunnerAnimatorController.Instance.FindState(pose) is null)
            world.Log.Error($"The runner's animator has no state \"{pose}\"; the runners stand at rest.");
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
            if (pose is not null && RunnerAnimatorController.Instance.FindState(pose) is not null)
                runner.AddComponent(new Animator { Controller = RunnerAnimatorController.Instance }).Play(pose);
        }
    }
}
