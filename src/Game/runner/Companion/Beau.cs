using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Infrastructure.Services.Shop;
using SO.LevelBuilder;

namespace Runner.Companion;

/// <summary>
/// The companion at the finish. He waits for her, celebrates her win, hugs her on the winner's spot in regular races
/// (with a smile above him in every level) and turns for the finish dialogue. He wears the companion outfit chosen in
/// the shop, and changes as soon as another is chosen.
/// </summary>
public class Beau : Component, IBeau
{
    /// <summary>The template that builds him, dressed and animated.</summary>
    public const string Template = "Runner/Beau";

    public const float TurnSeconds = 0.5f;
    public const float SmileHeight = 3f;
    public const float SmileSeconds = 1f;

    public BeauAnimator? animator;

    /// <summary>He turns away from this point to face the dialogue (so it sits behind him, opposite her spot).</summary>
    public Transform? dialogPoint;

    /// <summary>Puts an outfit (a shop item's template name; empty for his default) on the body under the given root.</summary>
    public Action<Transform, string>? wardrobe;

    private LevelType _levelType;
    private IFXService? _fxService;
    private IShopService? _shopService;
    private string _outfit = "";
    private Tween _turn;

    public LevelType LevelType => _levelType;

    /// <summary>The shop template name of the outfit he wears.</summary>
    public string Outfit => _outfit;

    public void Initialize(LevelMetaData metaData)
    {
        _levelType = metaData.levelType;
        _fxService = AllServices.Container.Single<IFXService>();
    }

    protected override void Awake()
    {
        _shopService = AllServices.Container.Single<IShopService>();
        _fxService = AllServices.Container.Single<IFXService>();
        if (_shopService is not null)
            _shopService.OnSelectItem += OnSelectItem;
        WearSelected();
    }

    protected override void Start()
    {
        EventBus.OnWin += OnWin;
        EventBus.OnWinPlace += OnWinPlace;
        EventBus.OnFinishDialog += OnFinishDialog;
    }

    protected override void OnDestroy()
    {
        EventBus.OnWin -= OnWin;
        EventBus.OnWinPlace -= OnWinPlace;
        EventBus.OnFinishDialog -= OnFinishDialog;
        if (_shopService is not null)
            _shopService.OnSelectItem -= OnSelectItem;
        _turn.Kill();
        base.OnDestroy();
    }

    private void OnWin() => animator?.PlayWin();

    private void OnWinPlace()
    {
        if (_levelType == LevelType.Regular)
        {
            // A hug faces her: the same turn as for the dialogue.
            TurnToDialogue();
            animator?.PlayHug();
        }

        _fxService?.SpawnFX(FxEnum.SmileEmoji, Transform.Position + new Vector3(0f, SmileHeight, 0f), SmileSeconds);
    }

    private void OnFinishDialog()
    {
        TurnToDialogue();
        animator?.PlayIdle();
    }

    /// <summary>Turns upright in half a second to look at 2 × his position − the dialogue point.</summary>
    private void TurnToDialogue()
    {
        if (dialogPoint is null)
            return;
        var position = Transform.Position;
        var target = 2f * position - dialogPoint.Position;
        target.Y = position.Y;
        if ((target - position).LengthSquared() < 1e-6f)
            return;
        _turn.Kill();
        _turn = Transform.TweenLookAt(target, TurnSeconds);
    }

    private void OnSelectItem(ShopCategory category, int index)
    {
        if (category == ShopCategory.Beau)
            WearSelected();
    }

    private void WearSelected()
    {
        var outfit = _shopService?.GetSelectedItem(ShopCategory.Beau)?.data.template ?? "";
        if (outfit == _outfit && _outfit.Length > 0)
            return;
        _outfit = outfit;
        wardrobe?.Invoke(Transform, outfit);
    }
}
