/*
 * Checks the outfit catalogue loaded from the registered game content, first as data (types,
 * categories, ids, asset names), then by building the garments. The constructor registers the
 * assets and only then loads the storage from the same world; xUnit creates the class anew for
 * each test, so no test sees models another one left behind. The last two tests instantiate
 * garments and upgrade pieces alike, once worn on a runner's bones and once on their own.
 */
using Content;
using Content.Characters;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Entities.Clothes;
using Infrastructure.Services.StaticData;

namespace Game.Tests.Wardrobe;

/// <summary>The shipped outfit catalogue against the garments, icons and rig that content provides.</summary>
public sealed class WardrobeCatalogueTests
{
    private readonly World _world = new();
    private readonly OutfitsStorage _storage;

    public WardrobeCatalogueTests()
    {
        GameContent.RegisterAssets(_world);
        _storage = _world.Resources.Load<OutfitsStorage>(AssetPath.OutfitsStorage);
    }

    [Fact]
    public void Every_outfit_type_has_one_set_with_one_item_per_category_and_unique_criterion_ids()
    {
        var types = Enum.GetValues<OutfitType>().Where(t => t != OutfitType.Unset).ToArray();

        // Comparing sorted sequences catches both a missing and a doubled set: types A, B against
        // sets B, A, A fails on length.
        Assert.Equal(types, _storage.entityOutfits.Select(s => s.type).Order());
        foreach (var set in _storage.entityOutfits)
        {
            Assert.True(set.clothes.Count >= 4, $"{set.type} has only {set.clothes.Count} garments.");
            Assert.Equal(set.clothes.Count, set.clothes.Select(c => c.category).Distinct().Count());
            Assert.DoesNotContain(set.clothes, c => c.category == ClothCategory.Unset);
        }

        // Ids must be unique across all sets, not just within one; upgrade pieces are not counted
        // here.
        var ids = _storage.entityOutfits.SelectMany(s => s.clothes).Select(c => c.id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void Every_garment_and_upgrade_piece_has_a_model_and_an_icon_and_every_theme_its_icon_and_label()
    {
        var sprites = AssetLibrary<Sprite>.Of(_world);
        var texts = AssetLibrary<TextMaterial>.Of(_world);
        var materials = AssetLibrary<Material>.Of(_world);
        foreach (var set in _storage.entityOutfits)
        {
            foreach (var item in set.clothes.Concat(set.upgradeData.clothes))
            {
                Assert.True(_world.Templates.Has(item.template), $"No model for {item.id}.");
                Assert.NotNull(sprites.Get(item.icon));
                // An empty material name means the item has none, so only a filled one is looked
                // up.
                Assert.True(item.upgradeMaterial.Length == 0 || materials.Has(item.upgradeMaterial), $"No material {item.upgradeMaterial}.");
            }

            Assert.All(set.theme.icons, icon => Assert.NotNull(sprites.Get(icon)));
            Assert.NotNull(texts.Get(set.theme.textPreset));
            // Effect and upgrade pieces go together: a set has both or neither.
            Assert.Equal(set.upgradeData.fxEnum != Infrastructure.Services.FX.FxEnum.None, set.upgradeData.clothes.Length > 0);
        }
    }

    [Fact]
    public void Every_garment_binds_all_its_parts_to_bones_of_the_runner()
    {
        var runner = RunnerModel.Build(_world, "Runner", RunnerModel.PlayerLook);
        var hips = runner.Transform.Find("Body/Hips")!;
        foreach (var item in _storage.entityOutfits.SelectMany(s => s.clothes.Concat(s.upgradeData.clothes)))
        {
            var garment = _world.Templates.Instantiate(item.template).GetComponent<ClothSkinItem>();
            Assert.NotNull(garment);
            // Setup attaches the parts to the bones below the hips, so it must run before the
            // renderers' parents and bones are examined.
            garment.Setup(hips, enablePhysics: true);
            Assert.NotEmpty(garment.Renderers);
            // A rigid part hangs under her bone; a skinned part hangs under the item and is bent by her bones alone.
            Assert.All(garment.Renderers, r => Assert.True(r is SkinnedMeshRenderer skinned
                ? skinned.Bones.All(b => b is not null && (b == hips || b.IsChildOf(hips)))
                : r.Transform.IsChildOf(hips), $"{item.id}: {r.Name} hangs under no bone."));
        }
    }

    [Fact]
    public void Off_her_every_garment_keeps_its_worn_shape_centred_where_its_pickup_places_it()
    {
        foreach (var item in _storage.entityOutfits.SelectMany(s => s.clothes.Concat(s.upgradeData.clothes)))
        {
            var model = _world.Templates.Instantiate(item.template);
            // With the pickup's offset applied at the world's root, a well-centred garment has its
            // middle near height 0.
            model.Transform.LocalPosition = item.position3D;
            var renderers = model.GetComponent<ClothSkinItem>()!.Renderers;
            // A skinned mesh is placed by its bones, so its posed bounds are used; a rigid part
            // counts by its pivot. Only the mean height matters: 0.2 and -0.6 average -0.2 and
            // pass. Average throws if a garment has no renderers.
            var centre = renderers.Average(r => r is SkinnedMeshRenderer skinned ? skinned.PosedBounds.Center.Y : r.Transform.Position.Y);
            Assert.True(MathF.Abs(centre) < 0.35f, $"{item.id} is centred {centre:0.00} off its pickup's origin.");
            _world.DestroyImmediate(model);
        }
    }
}
