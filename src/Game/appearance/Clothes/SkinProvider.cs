/*
 * Keeps a character's look in step with one shop category. Awake subscribes to the shop's
 * selections, then Start applies the current one, unless initializeOnStart is off and Initialize
 * is left to a caller. Both routes end in ChangeSkin, which swaps the worn model or passes the
 * dance to the animator and then raises OnSkinUpdate.
 */
using System.Numerics;
using Engine.Core;
using Infrastructure.Services;
using Infrastructure.Services.Shop;

namespace Entities.Clothes;

/// <summary>
/// Shows on a character what the shop has selected in its category: the companion's outfit, bound to his skeleton, or
/// the win dance his animator plays. It follows the shop's selection for as long as it lives.
/// </summary>
public class SkinProvider : Component
{
    public event Action<ShopCategory>? OnSkinUpdate;

    public bool initializeOnStart = true;

    /// <summary>Show nothing while the default item (index 0) is selected.</summary>
    public bool checkIfDefault = true;
    public ShopCategory category;
    public Transform? holder;
    public Transform? root;
    public SkinItem? currentSkin;
    public IWinDancer? animator;
    public bool instantAnimate;

    private IShopService? _shopService;

    public Transform Holder => holder ?? Transform;

    protected override void Awake()
    {
        _shopService = AllServices.Container.Single<IShopService>();
        if (_shopService is not null)
            _shopService.OnSelectItem += ChangeSkin;
    }

    /// <summary>
    /// Unsubscribes so the shop does not keep calling, or keep alive, a destroyed component.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_shopService is not null)
            _shopService.OnSelectItem -= ChangeSkin;
    }

    protected override void Start()
    {
        if (initializeOnStart)
            Initialize();
    }

    public virtual void Initialize()
    {
        // The default check guards only this initial pass; a selection reported by the shop goes
        // straight to ChangeSkin.
        if (_shopService is null || (checkIfDefault && _shopService.GetSelectedIndex(category) == 0))
            return;
        if (_shopService.GetSelectedItem(category) is { } selected)
            ChangeSkin(selected);
    }

    public virtual void ChangeSkin(ShopCategory shopCategory, int index)
    {
        if (_shopService?.GetItem(shopCategory, index) is { } item)
            ChangeSkin(item);
    }

    public virtual void ChangeSkin(ShopItemConfig config)
    {
        // The shop reports selections of other categories too, so those are dropped here.
        if (config.Category != category)
            return;
        switch (category)
        {
            case ShopCategory.Beau:
                ShowOutfit(config.data.template);
                break;
            case ShopCategory.DanceAnimation:
                animator?.SetWinDanceIndex((int)config.data.id);
                if (instantAnimate)
                    animator?.PlayWinDance();
                break;
        }

        // Raised even when ShowOutfit put nothing on, so listeners cannot take it as proof that
        // currentSkin is set.
        OnSkinUpdate?.Invoke(category);
    }

    private void ShowOutfit(string template)
    {
        // Setup has moved the old parts under the character's bones, so DestroyItems must remove
        // them one by one. This comes before the template check, so an unknown name leaves the
        // character without an outfit.
        currentSkin?.DestroyItems();
        currentSkin = null;
        if (!World.Templates.Has(template))
        {
            World.Log.Warning($"The shop outfit names the model \"{template}\", which does not exist; nothing was put on.");
            return;
        }

        var model = World.Templates.Instantiate(template, Holder);
        model.Transform.LocalPosition = Vector3.Zero;
        currentSkin = model.GetComponent<SkinItem>();
        if (currentSkin is null)
        {
            World.Log.Warning($"The shop outfit \"{template}\" is not a worn model; nothing was put on.");
            World.Destroy(model);
            return;
        }

        currentSkin.Setup(root ?? Transform);
    }
}
