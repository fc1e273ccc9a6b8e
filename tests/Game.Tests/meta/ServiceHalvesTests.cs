/*
 * Checks the reward, shop, relationship and settings services on their own, without booting the
 * game. Each test constructs a service, hands it a PlayerProgress through LoadProgress, calls it
 * as the game would and then inspects the service and that same progress record. The first three
 * services take their configuration from the static Data field, while the settings service works
 * on the platform of a bare World. Event handlers are attached before LoadProgress, because
 * loading itself raises the selection and music events.
 */
using Data;
using Engine.Core;
using Game.Tests.Doubles;
using HomeBuild;
using Infrastructure.Services.Input;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.Settings;
using Infrastructure.Services.Shop;

namespace Game.Tests.Meta;

public sealed class ServiceHalvesTests
{
    /// <summary>
    /// Reward positions run on across the entries: Lamp is 0 and Sofa 1 from the first entry, Piano
    /// is 2 from the second. The shop's two categories differ on purpose, as DanceAnimation has an
    /// item unlocked by configuration and Beau has none.
    /// </summary>
    private static readonly TestStaticData Data = new()
    {
        Home = new HomeBuild.HomeData
        {
            rewardsData =
            [
                new RewardItemData { roomIndex = 0, objects = [new RoomItemData { id = HomeItemID.Lamp }, new RoomItemData { id = HomeItemID.Sofa }] },
                new RewardItemData { roomIndex = 1, objects = [new RoomItemData { id = HomeItemID.Piano }] },
            ],
            items = [new HomeItemData { id = HomeItemID.Lamp, name = "Lamp" }, new HomeItemData { id = HomeItemID.Sofa }, new HomeItemData { id = HomeItemID.Piano, name = "Piano" }],
        },
        Shop = new ShopData
        {
            items =
            [
                new ShopCategoryData { category = ShopCategory.DanceAnimation, items = [new SkinItemData { unlocked = true }, new SkinItemData { buyState = BuyState.Buy, price = 500 }] },
                new ShopCategoryData { category = ShopCategory.Beau, items = [new SkinItemData { buyState = BuyState.Reward }] },
            ],
        },
    };

    /// <summary>
    /// Index 2 is the last reward, so (2, 1) leaves nothing to show. At (2, 0.5) it is still
    /// filling, and at (1, 1) the Piano is yet to come, so the screen may be shown in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, false)]
    [InlineData(2, 0.5f, true)]
    [InlineData(1, 1f, true)]
    [InlineData(0, 0f, true)]
    public void The_reward_screen_is_skipped_only_when_the_last_reward_is_current_and_full(int index, float fill, bool canShow)
    {
        var rewards = new RewardService(Data.ForHomeData());
        rewards.LoadProgress(new PlayerProgress());

        rewards.UpdateRewardState(index, fill);

        Assert.Equal(canShow, rewards.CanShowRewardScreen());
    }

    [Fact]
    public void Rewards_run_through_every_entrys_items_and_a_reward_got_waits_for_the_home()
    {
        var progress = new PlayerProgress();
        var rewards = new RewardService(Data.ForHomeData());
        rewards.LoadProgress(progress);

        rewards.UpdateRewardState(2, 1f);
        // Records the reward that is current at the time of the call, so UpdateRewardState has to
        // come first. The entry appears in progress without a separate write-back, with
        // inHomeOpened false until the home has dealt with it.
        rewards.NewItemGot();

        Assert.Equal("Piano", Data.Home.GetRewardItem(2)!.name);
        // Three items make 2 the last valid position, and one past it gives null instead of an
        // exception.
        Assert.Null(Data.Home.GetRewardItem(3));
        Assert.Equal([(2, false)], progress.rewardData.items.Select(i => (i.index, i.inHomeOpened)));
        Assert.Equal((2, 1f), (progress.rewardData.rewardIndex, progress.rewardData.rewardFill));
    }

    [Fact]
    public void The_shop_binds_saved_items_by_position_restores_the_selection_and_writes_it_back()
    {
        var shop = new ShopService(Data.ForShop());
        var selected = new List<(ShopCategory, int)>();
        shop.OnSelectItem += (category, index) => selected.Add((category, index));
        var progress = new PlayerProgress();
        // Only DanceAnimation has a saved record, and its flags are the reverse of the configured
        // ones, which shows that saved values win. Beau is left out to exercise a category that
        // the save does not know.
        progress.shopData.categories.Add(new ShopCategorySaveData
        {
            category = ShopCategory.DanceAnimation,
            selectedSkin = 1,
            items = [new ShopItemSaveData { unlocked = false }, new ShopItemSaveData { unlocked = true }],
        });

        shop.LoadProgress(progress);
        shop.UnlockItem(ShopCategory.DanceAnimation, 0);
        shop.SelectItem(ShopCategory.Beau, 0);
        shop.UpdateProgress(progress);

        // Loading raises the event once per category, with the saved index 1 for DanceAnimation
        // and 0 for Beau, which has no record. The third entry comes from the SelectItem call,
        // which reports even though Beau 0 was already selected.
        Assert.Equal([(ShopCategory.DanceAnimation, 1), (ShopCategory.Beau, 0), (ShopCategory.Beau, 0)], selected);
        Assert.True(progress.shopData.categories[0].items[0].unlocked);
        var beau = progress.shopData.CategorySaveData(ShopCategory.Beau)!;
        // UpdateProgress has added the missing Beau record. Selecting its item did not unlock it,
        // so the category still counts as not opened.
        Assert.Equal([false], beau.items.Select(i => i.unlocked));
        Assert.False(shop.HasOpenedCategory(ShopCategory.Beau));
        Assert.True(shop.HasOpenedCategory(ShopCategory.DanceAnimation));
        Assert.Same(shop.GetItem(ShopCategory.DanceAnimation, 1), shop.GetSelectedItem(ShopCategory.DanceAnimation));
        Assert.Null(shop.GetItem(ShopCategory.Beau, 5));
    }

    [Fact]
    public void The_relationship_keeps_the_live_record_and_copies_stage_and_fill()
    {
        var relationship = new RelationshipService(Data.ForRelationshipData());
        var progress = new PlayerProgress();
        relationship.LoadProgress(progress);

        relationship.UpdateProgressData(new RelationshipSaveData { stageIndex = 2, fill = 0.4f });

        // The values are copied into the record that was loaded, not the argument put in its
        // place, so others holding progress.relationshipData see the change.
        Assert.Same(progress.relationshipData, relationship.SaveData);
        Assert.Equal((2, 0.4f), (progress.relationshipData.stageIndex, progress.relationshipData.fill));
    }

    [Fact]
    public void The_settings_apply_the_stored_switches_and_the_haptics_switch_acts_on_the_device_haptics()
    {
        var world = new World();
        var settings = new SettingsService(world.Platform, world.Time, new KeyBindings(), world.Log);
        var music = new List<bool>();
        settings.OnMusicUpdate += music.Add;
        var progress = new PlayerProgress { settingsData = new SettingsData { soundsOn = true, hapticsOn = false, musicOn = false } };

        settings.LoadProgress(progress);
        // Haptics are stored as off, so this pulse must not count. The one after SetHaptics(true)
        // does, which gives the expected total of 1.
        world.Platform.Haptics.Selection();
        settings.SetHaptics(true);
        world.Platform.Haptics.MediumImpact();
        settings.SetSound(false);

        Assert.Equal([false], music);
        Assert.Equal(1, world.Platform.Haptics.PulseCount);
        // Both setters write straight into the loaded record, as no call to store the settings is
        // made here.
        Assert.False(progress.settingsData.soundsOn);
        Assert.True(progress.settingsData.hapticsOn);
    }
}
