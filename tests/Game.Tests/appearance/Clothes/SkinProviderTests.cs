/*
 * Checks how a SkinProvider turns shop selections into a worn model or a win dance. xUnit builds a
 * fresh instance per test, so each test gets its own LookScene and a ShopService over two small
 * categories. Tests select items by their index in those lists and read the result off a provider
 * that Companion attaches to an opponent, or off the player's animator. Disposing the scene resets
 * the global state that the services were registered in.
 */
using Entities.Clothes;
using Infrastructure.Services;
using Infrastructure.Services.Shop;
using Runner.Animation;
using Runner.Rig;

namespace Game.Tests.Appearance;

public sealed class SkinProviderTests : IDisposable
{
    private readonly LookScene _scene = new();
    private readonly ShopService _shop;

    public SkinProviderTests()
    {
        _scene.Data.Shop = new ShopData
        {
            items =
            [
                new ShopCategoryData { category = ShopCategory.Beau, items = [new SkinItemData { template = "Test/Top" }, new SkinItemData { template = "Test/Costume" }, new SkinItemData { template = "Test/No Such Model" }] },
                new ShopCategoryData { category = ShopCategory.DanceAnimation, items = [new SkinItemData { id = SkinItemID.Dance2 }, new SkinItemData { id = SkinItemID.Dance3 }] },
            ],
        };
        _shop = new ShopService(_scene.Data.ForShop());
        // The field initialiser has already built the LookScene, so the static reset in its
        // constructor runs before this registration.
        AllServices.Container.RegisterSingle<IShopService>(_shop);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_companion_wears_the_selected_outfit_on_his_bones_and_swaps_it_when_the_selection_changes()
    {
        var (provider, body) = Companion(ShopCategory.Beau);
        var updates = new List<ShopCategory>();
        provider.OnSkinUpdate += updates.Add;
        _scene.Host.Step();
        Assert.Null(provider.currentSkin);

        _shop.SelectItem(ShopCategory.Beau, 1);
        var first = provider.currentSkin!;
        // A dance selection must not reach a provider of the Beau category, which is why three
        // selections leave only two entries in updates.
        _shop.SelectItem(ShopCategory.DanceAnimation, 1);
        _shop.SelectItem(ShopCategory.Beau, 0);

        Assert.True(first.IsDestroyed);
        Assert.Equal(RunnerBones.Chest, Assert.Single(provider.currentSkin!.Renderers).Transform.Parent!.GameObject.Name);
        Assert.True(provider.currentSkin.Renderers[0].Transform.IsChildOf(body));
        Assert.Equal([ShopCategory.Beau, ShopCategory.Beau], updates);

        // Index 2 names a template that is not registered: the old model goes, nothing replaces
        // it, and a warning names the template.
        _shop.SelectItem(ShopCategory.Beau, 2);
        Assert.Null(provider.currentSkin);
        Assert.Contains(_scene.Log.Messages(Engine.Core.LogLevel.Warning), w => w.Contains("Test/No Such Model"));
    }

    [Fact]
    public void A_dance_selection_sets_the_win_dance_and_a_selected_item_is_shown_before_the_first_frame()
    {
        // Selected before the provider exists, so the value can only come from the provider
        // reading the current selection when it starts.
        _shop.SelectItem(ShopCategory.DanceAnimation, 1);
        var (provider, _) = Companion(ShopCategory.DanceAnimation);
        _scene.Host.Step();

        var animator = (EntityAnimator)provider.animator!;
        Assert.Equal((int)SkinItemID.Dance3, animator.WinDance);
        _shop.SelectItem(ShopCategory.DanceAnimation, 0);
        Assert.Equal((int)SkinItemID.Dance2, animator.WinDance);
    }

    [Fact]
    public void The_player_dances_the_win_dance_chosen_in_the_shop()
    {
        var player = _scene.Player();

        _shop.SelectItem(ShopCategory.DanceAnimation, 1);

        Assert.Equal((int)SkinItemID.Dance3, player.GetComponent<EntityAnimator>()!.WinDance);
    }

    private (SkinProvider Provider, Engine.Core.Transform Body) Companion(ShopCategory category)
    {
        var root = _scene.World.Templates.Instantiate(Content.Characters.CharacterTemplates.Opponent);
        var body = root.Transform.Find(RunnerBones.Body)!;
        // The fields are set in the initialiser so that they are filled before the component joins
        // the object.
        var provider = root.AddComponent(new SkinProvider { category = category, root = body, animator = root.GetComponent<EntityAnimator>() });
        return (provider, body);
    }
}
