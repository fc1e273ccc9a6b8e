/*
 * Checks how a character's clothes replace one another: which categories exclude each other, when
 * default clothes and legs reappear, how items attach to the skeleton, and how an outfit is
 * upgraded, saved and restored. Tests take a player from LookScene, call ChangeCloth on its
 * provider and then read the worn items and the active state of the default objects. The out flag
 * of ChangeCloth tells whether anything changed. Default clothes are hidden and shown again, while
 * replaced items are destroyed, so a reference to a worn item has to be taken before the change.
 */
using Data;
using Entities.Clothes;
using Entities.MorphsBuilder;

namespace Game.Tests.Appearance;

public sealed class ClothProviderTests : IDisposable
{
    private readonly LookScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_costume_takes_off_top_and_bottom_and_a_top_takes_off_the_costume_bringing_the_default_bottom_back()
    {
        var cloth = _scene.Player().ClothProvider!;
        // Splits the shared underwear entry into a separate default top and bottom so each can be
        // followed alone. The entry is removed last because both assignments read from it, and it
        // must hold at least two pieces for the checks to make sense.
        cloth.defaultClothes[ClothCategory.Top] = [cloth.defaultClothes[ClothCategory.Underwear][0]];
        cloth.defaultClothes[ClothCategory.Bottom] = [cloth.defaultClothes[ClothCategory.Underwear][^1]];
        cloth.defaultClothes.Remove(ClothCategory.Underwear);
        var defaultTop = cloth.defaultClothes[ClothCategory.Top][0].GameObject;
        var defaultBottom = cloth.defaultClothes[ClothCategory.Bottom][0].GameObject;
        cloth.ChangeCloth(ClothCategory.Top, OutfitType.Office, 0, out _);
        cloth.ChangeCloth(ClothCategory.Bottom, OutfitType.Office, 0, out _);
        // Taken before the costume goes on, since the provider no longer gives access to this item
        // afterwards.
        var top = cloth.Worn(ClothCategory.Top)!.item;

        cloth.ChangeCloth(ClothCategory.Costume, OutfitType.Glam, 0, out var changed);

        Assert.True(changed);
        Assert.True(top.IsDestroyed);
        Assert.Equal([ClothCategory.Costume], cloth.CurrentClothes.Select(c => c.category));
        Assert.False(defaultTop.ActiveSelf);
        Assert.False(defaultBottom.ActiveSelf);

        cloth.ChangeCloth(ClothCategory.Top, OutfitType.Office, 0, out _);

        Assert.Equal([ClothCategory.Top], cloth.CurrentClothes.Select(c => c.category));
        // The new top keeps the default top hidden. With the costume gone and no other bottom
        // worn, the default bottom has to return.
        Assert.False(defaultTop.ActiveSelf);
        Assert.True(defaultBottom.ActiveSelf);
    }

    [Fact]
    public void A_tail_hides_the_legs_and_takes_the_shoes_off_and_an_ordinary_bottom_brings_the_legs_back()
    {
        var cloth = _scene.Player().ClothProvider!;
        // The default shoes, which reappear when no other shoes are worn and the legs are visible.
        var sneakers = cloth.defaultClothes[ClothCategory.Shoes];
        cloth.ChangeCloth(ClothCategory.Shoes, OutfitType.Office, 0, out _);

        cloth.ChangeCloth(ClothCategory.Bottom, OutfitType.Mermaid, 0, out _);

        Assert.All(cloth.legsRenderers, l => Assert.False(l.ActiveSelf));
        Assert.Null(cloth.Worn(ClothCategory.Shoes));
        // Taking the shoes off would normally bring the defaults back, but with the legs hidden
        // they must stay hidden as well.
        Assert.All(sneakers, s => Assert.False(s.GameObject.ActiveSelf));

        cloth.ChangeCloth(ClothCategory.Bottom, OutfitType.Office, 0, out _);

        Assert.All(cloth.legsRenderers, l => Assert.True(l.ActiveSelf));
        // The office shoes taken off by the tail do not come back; the default shoes take their
        // place.
        Assert.All(sneakers, s => Assert.True(s.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(OutfitType.Nun, false)]
    [InlineData(OutfitType.Office, true)]
    public void Shoes_hide_the_bare_feet_only_for_outfits_whose_shoes_cover_them(OutfitType shoes, bool feetShown)
    {
        var cloth = _scene.Player().ClothProvider!;

        cloth.ChangeCloth(ClothCategory.Shoes, shoes, 0, out _);

        Assert.Equal(2, cloth.feetCount);
        // The first feetCount entries of legsRenderers are the bare feet, so the order of that
        // list matters. The default shoes are hidden whichever outfit is worn.
        Assert.All(cloth.legsRenderers.Take(2), f => Assert.Equal(feetShown, f.ActiveSelf));
        Assert.All(cloth.defaultClothes[ClothCategory.Shoes], s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_same_outfit_in_a_category_is_no_change_even_for_another_item_and_every_worn_index_is_zero()
    {
        var cloth = _scene.Player().ClothProvider!;
        cloth.ChangeCloth(ClothCategory.Top, OutfitType.Office, 0, out var first);

        // Asks for item 1 of an outfit already worn in this category. The comparison is by outfit,
        // so the request is ignored and the worn index stays 0.
        cloth.ChangeCloth(ClothCategory.Top, OutfitType.Office, 1, out var second);
        // Unset is not a wearable category: putting on and taking off both report no change.
        cloth.ChangeCloth(ClothCategory.Unset, OutfitType.Glam, 0, out var unset);
        cloth.RemoveCurrentCloth(ClothCategory.Unset, out var removeUnset);

        Assert.Equal((true, false, false, false), (first, second, unset, removeUnset));
        Assert.All(cloth.CurrentClothes, c => Assert.Equal(0, c.index));
    }

    [Fact]
    public void The_upgrade_swaps_the_material_where_the_slot_exists_and_always_sets_the_flag()
    {
        var office = _scene.Data.Outfits.GetEntitySet(OutfitType.Office)!;
        office.clothes[0].upgradeMaterial = "Character/Lilac";
        office.clothes[1].upgradeMaterial = "Character/Lilac";
        // Slot 3 does not exist on the bottom's renderer, so this garment goes through the upgrade
        // without a new material. The top leaves the index at its default and gets the new
        // material in slot 0.
        office.clothes[1].upgradeMaterialIndex = 3;
        var cloth = _scene.Player().ClothProvider!;
        cloth.ChangeCloth(ClothCategory.Top, OutfitType.Office, 0, out _);
        cloth.ChangeCloth(ClothCategory.Bottom, OutfitType.Office, 0, out _);
        // Read before the upgrade, to compare with the materials afterwards.
        var bottom = cloth.Worn(ClothCategory.Bottom)!.GetRenderers()[0].SharedMaterials;

        cloth.UpgradeOutfit();

        // The flag describes the outfit as a whole, so it is set even though one of the two
        // garments could not change.
        Assert.True(cloth.WasUpgraded);
        Assert.Equal("Character/Lilac", cloth.Worn(ClothCategory.Top)!.GetRenderers()[0].GetMaterial(0).Name);
        Assert.Equal(bottom, cloth.Worn(ClothCategory.Bottom)!.GetRenderers()[0].SharedMaterials);
    }

    [Fact]
    public void A_worn_item_hangs_under_the_runners_bone_of_its_name_and_its_skeleton_copy_goes()
    {
        var player = _scene.Player();
        var cloth = player.ClothProvider!;

        cloth.ChangeCloth(ClothCategory.Top, OutfitType.Office, 0, out _);
        var item = cloth.Worn(ClothCategory.Top)!.item;
        _scene.Host.Step();

        var part = Assert.Single(item.Renderers);
        Assert.Equal("Chest", part.Transform.Parent!.GameObject.Name);
        // The garment's part moves under the player's own Chest bone, so it follows the player's
        // animation and not that of the skeleton it came with.
        Assert.True(part.Transform.IsChildOf(player.Transform));
        Assert.Null(item.skelet);
        // The part keeps its local offset of 0.1 upwards when it changes parent.
        Assert.Equal(System.Numerics.Vector3.UnitY * 0.1f, part.Transform.LocalPosition);
    }

    [Fact]
    public void Unknown_outfits_items_and_models_are_reported_once_by_name_and_change_nothing()
    {
        var player = _scene.Player();
        var cloth = player.ClothProvider!;
        cloth.ChangeCloth(ClothCategory.Necklace, OutfitType.Summer, 0, out _);
        // Repeats the previous request on purpose: six failing calls must leave five warnings.
        cloth.ChangeCloth(ClothCategory.Necklace, OutfitType.Summer, 0, out _);
        cloth.ChangeCloth(ClothCategory.Necklace, OutfitType.Glam, 0, out _);
        cloth.ChangeCloth(ClothCategory.HeadAccessory, OutfitType.Glam, 0, out _);
        // A value without a name in the enum is reported by its number.
        cloth.ChangeCloth(ClothCategory.Top, (OutfitType)77, 0, out _);
        cloth.ChangeFullOutfit(OutfitType.Winter);
        _scene.Host.Step();

        var warnings = _scene.Log.Messages(Engine.Core.LogLevel.Warning).ToList();
        Assert.Equal(5, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("Summer") && w.Contains("Necklace"));
        Assert.Contains(warnings, w => w.Contains("Glam Broken") && w.Contains("Test/Not A Garment"));
        Assert.Contains(warnings, w => w.Contains("Test/No Such Model"));
        Assert.Contains(warnings, w => w.Contains("77"));
        Assert.Contains(warnings, w => w.Contains("Winter"));
        Assert.Empty(cloth.CurrentClothes);
    }

    [Fact]
    public void A_writer_records_the_worn_outfit_and_a_reader_restores_it_dropping_what_no_longer_exists()
    {
        var player = _scene.Player();
        var writer = (ClothProviderSaver)player.ClothProvider!;
        writer.ChangeCloth(ClothCategory.Top, OutfitType.Office, 1, out _);
        writer.ChangeCloth(ClothCategory.Hair, OutfitType.Summer, 0, out _);
        var progress = new PlayerProgress();
        // A stale record the writer is not wearing. UpdateProgress must replace the list and not
        // add to it, or this costume would survive.
        progress.outfitData.clothes.Add(new ClothSaveData { type = OutfitType.Glam, category = ClothCategory.Costume });

        writer.UpdateProgress(progress);
        writer.LoadProgress(progress);
        // Added after the writer has finished, so the saved data names an outfit the reader cannot
        // find.
        progress.outfitData.clothes.Add(new ClothSaveData { type = OutfitType.Vampire, category = ClothCategory.Costume });
        var json = Engine.Storage.JsonRecords.Serialize(progress);
        var restored = Engine.Storage.JsonRecords.Deserialize<PlayerProgress>(json);
        var home = _scene.World.Templates.Instantiate(Content.Characters.CharacterTemplates.HomePlayer).GetComponent<EntityBuilder>()!;
        // The builder has to be initialized before its cloth provider is used.
        home.Initialize(null);
        var reader = (ClothProviderSaver)home.ClothProvider!;
        reader.LoadProgress(restored);
        // The reader must leave the saved data alone, which the count below confirms.
        reader.UpdateProgress(restored);

        Assert.Equal(2, writer.CurrentClothes.Length);
        Assert.True(reader.HasCloth(ClothCategory.Top, OutfitType.Office));
        Assert.True(reader.HasCloth(ClothCategory.Hair, OutfitType.Summer));
        Assert.Null(reader.Worn(ClothCategory.Costume));
        Assert.True(reader.defaultClothes[ClothCategory.Underwear][0].GameObject.ActiveSelf);
        // The three records are the top, the hair and the Vampire costume. A reader that wrote its
        // own clothes back would leave two, and a writer that kept the stale Glam record would
        // make it four.
        Assert.Equal(3, restored.outfitData.clothes.Count);
        Assert.Contains(_scene.Log.Messages(Engine.Core.LogLevel.Warning), w => w.Contains("Vampire"));
    }
}
