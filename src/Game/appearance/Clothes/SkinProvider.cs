using Engine.Core;
using Infrastructure.Services;
using Infrastructure.Services.Shop;
using Runner.Animation;

namespace Entities.Clothes;

/// <summary>
/// Shows what the shop has selected on a character: for the dances, the win dance her animator plays (at once when
/// <see cref="instantAnimate"/> is set, as in the shop's preview). It follows every selection made or restored. The
/// companion wears his outfits himself.
/// </summary>
public class SkinProvider : Component
{
    public bool initializeOnStart = true;

    /// <summary>Show nothing while the default item (index 0) is selected.</summary>
    public bool checkIfDefault = true;
    public ShopCategory category;
    public EntityAnimator? animator;
    public bool instantAnimate;

    private IShopService? _shopService;

    /// <summary>A shop item of this provider's category was shown.</summary>
    public event Action<ShopCategory>? OnSkinUpdate;

    public void Initialize()
    {
        if (_shopService is null || (checkIfDefault && _shopService.GetSelectedIndex(category) == 0))
            return;
        if (_shopService.GetSelectedItem(category) is { } item)
            ChangeSkin(item);
    }

    public void ChangeSkin(ShopCategory itemCategory, int index)
    {
        if (_shopService?.GetItem(itemCategory, index) is { } item)
            ChangeSkin(item);
    }

    public void ChangeSkin(ShopItemConfig config)
    {
        if (config.Category != category)
            return;
        if (category == ShopCategory.DanceAnimation && animator is not null)
        {
            animator.SetWinDanceIndex((int)config.data.id);
            if (instantAnimate)
                animator.PlayWinDance();
        }

        OnSkinUpdate?.Invoke(category);
    }

    protected override void Awake()
    {
        animator ??= GetComponentInParent<EntityAnimator>() ?? GetComponentInChildren<EntityAnimator>();
        _shopService = AllServices.Container.Single<IShopService>();
        if (_shopService is not null)
            _shopService.OnSelectItem += ChangeSkin;
    }

    protected override void Start()
    {
        if (initializeOnStart)
            Initialize();
    }

    protected override void OnDestroy()
    {
        if (_shopService is not null)
            _shopService.OnSelectItem -= ChangeSkin;
    }
}
