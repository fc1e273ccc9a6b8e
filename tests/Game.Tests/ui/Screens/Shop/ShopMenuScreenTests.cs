/*
 * Plays the shop through real clicks in a running game and compares three views of each step: the
 * cells on screen, the shop and money services, and the characters who wear the result. InShop
 * starts the tests: it sets the wallet to a chosen sum and opens the shop from the main menu.
 * Services come from static lookups on GameHost, so a test that needs a second game disposes the
 * first one before starting it.
 */
using Engine.Input;
using Game.Tests.PlayLoop;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.Shop;
using Infrastructure.Services.UI;
using Runner.Animation;
using Runner.Companion;
using UI.Screens.MainMenu;
using UI.Screens.Shop;

namespace Game.Tests.UI.Screens.Shop;

public sealed class ShopMenuScreenTests
{
    [Fact]
    public void A_new_players_shop_opens_on_the_dances_with_the_free_dance_selected_and_the_others_tagged()
    {
        using var game = InShop(out var shop, money: 0f);
        var cells = shop.CurrentPage!.items;
        var items = GameHost.Service<IShopService>().GetItemsByCategory(ShopCategory.DanceAnimation);

        Assert.Equal(ShopCategory.DanceAnimation, shop.CurrentPage.category);
        Assert.Equal(items.Count, cells.Count);
        // One flag per dance cell, so this also fixes the number of dances at four.
        Assert.Equal([true, false, false, false], cells.Select(c => c.Selected));
        // Cells and items share one order, so index i is the same dance in both. The lock follows
        // Unlocked, while the price and advert badges follow BuyState.
        for (var i = 0; i < cells.Count; i++)
        {
            Assert.Equal(!items[i].Unlocked, cells[i].unlockHolder!.ActiveSelf);
            Assert.Equal(items[i].BuyState == BuyState.Buy, cells[i].buyHolder!.ActiveSelf);
            Assert.Equal(items[i].BuyState == BuyState.Reward, cells[i].rvHolder!.ActiveSelf);
        }

        Assert.Equal("500", cells[1].priceText!.Value);
        Assert.Equal(shop.selectedColor, shop.pages[0].button!.TargetGraphic!.Color);
        Assert.Equal(shop.unselectedColor, shop.pages[1].button!.TargetGraphic!.Color);
        Assert.Equal("+400", shop.rvMoneyText!.Value);
        var preview = shop.entityHolder!.CurrentEntity!;
        // The preview is a scene character, yet it has to sit on the UI layer while the shop shows
        // it.
        Assert.Equal(Engine.UI.UiLayers.Ui, preview.Layer);
        Assert.Equal(RunnerAnimatorControllerDance(0), preview.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_selects_the_dance_and_the_preview_and_her_win_dance_follow()
    {
        using var game = InShop(out var shop, money: 500f);
        var money = GameHost.Service<IMoneyService>();
        var selections = new List<(ShopCategory, int)>();
        // Subscribed after the shop has opened, so the list holds just the selections caused by
        // the clicks below.
        GameHost.Service<IShopService>().OnSelectItem += (c, i) => selections.Add((c, i));

        game.Click(shop.CurrentPage!.items[1]);
        game.StepSeconds(0.3f);

        // The wallet held 500 and the dance costs 500, so this covers the boundary where the price
        // equals the balance.
        Assert.Equal(0f, money.Money);
        Assert.True(GameHost.Service<IShopService>().GetItem(ShopCategory.DanceAnimation, 1)!.Unlocked);
        Assert.Equal([(ShopCategory.DanceAnimation, 1)], selections);
        Assert.Equal([false, true, false, false], shop.CurrentPage.items.Select(c => c.Selected));
        Assert.False(shop.CurrentPage.items[1].unlockHolder!.ActiveSelf);
        Assert.True(shop.purchasedPanel!.GameObject.ActiveSelf);
        Assert.Equal(RunnerAnimatorControllerDance(1), shop.entityHolder!.CurrentEntity!.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        // The runner in the level has to take the dance too, not just the preview in the shop.
        var player = Infrastructure.GameSceneControl.Instance!.Player!;
        Assert.Equal(1, player.GetComponent<EntityAnimator>()!.WinDance);

        // Clicking a dance that is already owned and selected raises the selection event again,
        // hence the same pair twice.
        game.Click(shop.CurrentPage.items[1]);
        Assert.Equal([(ShopCategory.DanceAnimation, 1), (ShopCategory.DanceAnimation, 1)], selections);
    }

    [Fact]
    public void Too_little_money_disables_the_cell_and_a_double_click_buys_once()
    {
        // One unit short of the price of 500. The block disposes this game before the richer one
        // below starts.
        using (var game = InShop(out var shop, money: 499f))
        {
            var cell = shop.CurrentPage!.items[1];
            Assert.False(cell.button!.Interactable);
            game.Click(cell);
            Assert.Equal(499f, GameHost.Service<IMoneyService>().Money);
            Assert.False(GameHost.Service<IShopService>().GetItem(ShopCategory.DanceAnimation, 1)!.Unlocked);
            // Brings the balance to exactly 500. The cell is expected to become clickable within
            // one frame, without reopening the shop.
            GameHost.Service<IMoneyService>().Add(1f);
            game.Step();
            Assert.True(cell.button.Interactable);
        }

        // With 1000 the player could pay twice, so a second charge would show as 0 instead of 500.
        using var rich = InShop(out var richShop, money: 1000f);
        var target = richShop.CurrentPage!.items[1];
        var point = PlayLoopGame.CentreOf(target);
        var now = (float)rich.Game.Backend.Now;
        // Two clicks on the same point 0.1 seconds apart, timed from the backend's current clock.
        // The 0.4 seconds stepped next cover both.
        rich.Game.Backend.Script = new Engine.Hosting.InputScript().Click(now + 0.02f, point).Click(now + 0.12f, point);
        rich.StepSeconds(0.4f);
        Assert.Equal(500f, GameHost.Service<IMoneyService>().Money);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_unlocks_its_item_and_pays_the_ad_money_offline_both_are_disabled(bool offline)
    {
        using var game = InShop(out var shop, money: 0f, offline: offline);
        var money = GameHost.Service<IMoneyService>();
        var advertCell = shop.CurrentPage!.items[2];

        // Item 2 is the advert dance. The second click is on the separate button that pays 400 for
        // an advert, so online both rewards arrive and offline neither does.
        game.Click(advertCell);
        game.Click(shop.rvBtn!);

        var item = GameHost.Service<IShopService>().GetItem(ShopCategory.DanceAnimation, 2)!;
        Assert.Equal(!offline, item.Unlocked);
        Assert.Equal(!offline, advertCell.Selected);
        Assert.Equal(offline ? 0f : 400f, money.Money);
        // Disabled in both cases for different reasons: online the button pauses after its advert,
        // offline it has none to offer. Only after the pause, checked below, do the two differ.
        Assert.False(shop.rvBtn!.Interactable);
        Assert.Equal(!offline, advertCell.button!.Interactable);
        game.StepSeconds(ShopMenuScreen.AdButtonPauseSeconds + 0.1f);
        Assert.Equal(!offline, shop.rvBtn.Interactable);
        // Offline, the shop says why its advert items are greyed.
        Assert.Equal(offline, shop.rewardUnavailable!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_beau_tab_rebuilds_the_cells_and_shows_beau_who_wears_the_chosen_outfit_also_at_the_finish()
    {
        using var game = InShop(out var shop, money: 5000f);
        var dances = shop.CurrentPage!.items[0];
        // Clicking the tab that is already open must keep the same cell objects; switching to the
        // other tab destroys them, as checked further down.
        game.Click(shop.pages[0].button!);
        Assert.Same(dances, shop.CurrentPage!.items[0]);

        game.Click(shop.pages[1].button!);
        game.Step(2);

        Assert.Equal(ShopCategory.Beau, shop.CurrentPage!.category);
        Assert.True(dances.IsDestroyed);
        var beau = shop.entityHolder!.CurrentEntity!.GetComponent<Beau>()!;
        var outfits = GameHost.Service<IShopService>().GetItemsByCategory(ShopCategory.Beau);
        Assert.Equal(outfits.Count, shop.CurrentPage.items.Count);
        // Finds the first outfit sold for money by its state instead of a fixed index. The 5000 in
        // the wallet has to cover its price.
        var buy = outfits.Select((o, i) => (o, i)).First(p => p.o.BuyState == BuyState.Buy).i;

        game.Click(shop.CurrentPage.items[buy]);
        game.Step(2);

        Assert.Equal(outfits[buy].data.template, beau.Outfit);
        // Checked after the outfit change, because the model under the preview must still be on
        // the UI layer then.
        Assert.Equal(Engine.UI.UiLayers.Ui, beau.GameObject.Transform.GetChild(0).GameObject.Layer);
        // The Beau standing in the level is a different object from the preview and has to wear
        // the same outfit.
        Assert.Equal(outfits[buy].data.template, ((Beau)Infrastructure.GameSceneControl.Instance!.beau!).Outfit);
    }

    [Fact]
    public void Selections_and_unlocks_survive_a_save_and_a_saved_selection_of_a_locked_item_falls_back_to_the_default()
    {
        using var game = InShop(out var shop, money: 500f);
        game.Click(shop.CurrentPage!.items[1]);
        game.Tap(KeyCode.Escape);
        var service = GameHost.Service<IShopService>();
        // Writes the service's state into the progress object, which the assertions and the later
        // edits of saved work on.
        service.UpdateProgress(game.Progress);
        var saved = game.Progress.shopData.CategorySaveData(ShopCategory.DanceAnimation)!;
        Assert.Equal(1, saved.selectedSkin);
        Assert.True(saved.items[1].unlocked);

        // Loads the level again, so the selection and the runner's win dance are checked on a
        // freshly built scene.
        GameHost.Service<ILevelLoadService>().Restart();
        game.Game.StepUntilNextLevel();
        Assert.Equal(1, service.GetSelectedIndex(ShopCategory.DanceAnimation));
        Assert.Equal(1, Infrastructure.GameSceneControl.Instance!.Player!.GetComponent<EntityAnimator>()!.WinDance);

        // Dance 3 was never bought. The selected index was 1 until now, so reading 0 proves that
        // the load replaced it.
        saved.selectedSkin = 3;
        service.LoadProgress(game.Progress);
        Assert.Equal(0, service.GetSelectedIndex(ShopCategory.DanceAnimation));
        // An index far beyond the four dances must also give the default instead of failing.
        saved.selectedSkin = 42;
        service.LoadProgress(game.Progress);
        Assert.Equal(0, service.GetSelectedIndex(ShopCategory.DanceAnimation));
    }

    private static string RunnerAnimatorControllerDance(int index) => Content.Characters.Animation.RunnerAnimatorController.Dances[index];

    /// <summary>The first level's main menu with <paramref name="money"/>, and the shop opened over it.</summary>
    private static PlayLoopGame InShop(out ShopMenuScreen shop, float money, bool offline = false)
    {
        var game = new PlayLoopGame(offline: offline, realPlayer: true);
        game.DismissGuide();
        var menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        var wallet = GameHost.Service<IMoneyService>();
        // Spending the whole balance first makes the wallet hold exactly the requested sum,
        // whatever the game started with.
        wallet.Use(wallet.Money);
        wallet.Add(money);
        game.Click(menu.shopBtn!);
        shop = game.Shown(game.Screen<ShopMenuScreen>(ScreenKeys.ShopMenu));
        game.Step(2);
        return game;
    }
}
