/*
 * Turns the runners' finished looks into scores and the level's verdict. Initialize must come
 * first, since it stores the runners and level data, fills the criterion ids and, in regular
 * levels, finds the goal outfit and the value of one weight unit. Rate then reads the looks and
 * writes totals and per-criterion results into the two rating objects, and PassWinCondition only
 * compares those totals, so it has to follow Rate. ClearUp drops ids and results but keeps the
 * runners, level data and goal.
 */
using Engine.Core;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Infrastructure.Services.StaticData;
using Runner.Opponent;
using Runner.Player;
using SO.LevelBuilder;

namespace Runner.Rating;

/// <summary>
/// Rates looks criterion by criterion: each garment of the goal outfit and seven body criteria in regular levels (a
/// met criterion earns its full share, a missed one a rounded half share), the egg's growth or a full score in pet
/// levels. Looks are read through the runners' <see cref="IRatedLook"/> and <see cref="IEggGrowth"/> components;
/// a runner without one meets no criterion.
/// </summary>
public class RatingSystem : IRatingSystem
{
    /// <summary>
    /// The length of this array enters the weight sum and its names become criterion ids, so adding
    /// a part lowers the value of every other criterion.
    /// </summary>
    private static readonly BodyPart[] BodyCriterias =
        [BodyPart.Skin, BodyPart.Head, BodyPart.Neck, BodyPart.Torso, BodyPart.Arms, BodyPart.Hands, BodyPart.Legs];

    private readonly IStaticDataService _staticDataService;
    private readonly SO.GlobalSettings.RatingData _ratingData;
    private readonly List<string> _criterias = [];
    private OutfitsStorage? _outfitsStorage;
    private PlayerBase? _player;
    private OpponentBase? _opponent;
    private float _ratingRate;
    private EntityRating _playerRating = new();
    private EntityRating _opponentRating = new();
    private EntityOutfitSet? _goalOutfit;
    private LevelMetaData _levelMeta;

    public RatingSystem(IStaticDataService staticDataService)
    {
        _staticDataService = staticDataService;
        _ratingData = staticDataService.ForGameplaySettings().ratingData;
    }

    public IReadOnlyList<string> Criterias => _criterias;

    public EntityRating PlayerRating => _playerRating;

    public EntityRating OpponentRating => _opponentRating;

    /// <summary>The value of one unit of weight in a regular level.</summary>
    public float RatingRate => _ratingRate;

    public virtual void Initialize(PlayerBase? player, OpponentBase? opponent, LevelMetaData levelMetaData)
    {
        _player = player;
        _opponent = opponent;
        _levelMeta = levelMetaData;
        // The same list instance is refilled, so a reference taken from Criterias sees the new
        // level's ids.
        _criterias.Clear();
        switch (levelMetaData.levelType)
        {
            case LevelType.Regular:
                _outfitsStorage = _staticDataService.ForOutfitsStorage(levelMetaData.levelType);
                _goalOutfit = _outfitsStorage?.GetEntitySet(levelMetaData.goalOutfit);
                var garments = _goalOutfit?.clothes ?? [];
                foreach (var garment in garments)
                    _criterias.Add(garment.id);
                foreach (var part in BodyCriterias)
                    _criterias.Add(part.ToString());
                // Spreads maxRating over all weights: with factors 2 and 1, three garments and
                // seven body parts weigh 13, so a maxRating of 130 gives a rate of 10, a met
                // garment 20 and a met body part 10.
                var weight = _ratingData.outfitRateFactor * garments.Count + _ratingData.bodyRateFactor * BodyCriterias.Length;
                _ratingRate = weight > 0f ? _ratingData.maxRating / weight : 0f;
                break;
            case LevelType.PetGrow or LevelType.PetCustomize:
                _criterias.Add(levelMetaData.levelType.ToString());
                break;
        }
    }

    public virtual void ClearUp()
    {
        _criterias.Clear();
        // New objects are assigned, so a caller still holding the old ratings keeps its results.
        _playerRating = new EntityRating();
        _opponentRating = new EntityRating();
    }

    public virtual void Rate()
    {
        switch (_levelMeta.levelType)
        {
            // A free-choice level matches no case here, so the player's rating stays as it was.
            case LevelType.Regular when !_levelMeta.IsFreeChoiceLevel:
                RateRegular(Look(_player), _playerRating);
                break;
            case LevelType.PetGrow:
                // Growth of 0.6 scores 60, capped at maxRating; a missing player or egg component
                // scores 0.
                var growth = _player?.GetComponentInChildren<IEggGrowth>()?.EggGrowthResult() ?? 0f;
                RatePet(Math.Clamp(growth * 100f, 0f, _ratingData.maxRating));
                break;
            case LevelType.PetCustomize:
                RatePet(_ratingData.maxRating);
                break;
        }

        if (_opponent is not null)
            RateRegular(Look(_opponent), _opponentRating);
    }

    /// <summary>
    /// A regular level needs a strictly higher total, so a tie is lost, while a pet level is passed
    /// at exactly the limit.
    /// </summary>
    public virtual bool PassWinCondition() => _levelMeta.levelType switch
    {
        LevelType.Regular => _playerRating.total > _opponentRating.total,
        LevelType.PetGrow or LevelType.PetCustomize => _playerRating.total >= _staticDataService.ForPetStorage().passLimit,
        _ => false,
    };

    private void RatePet(float total)
    {
        _playerRating.total = total;
        _playerRating.criterias[_levelMeta.levelType.ToString()] = new RatingData
        {
            rating = total,
            complete = total >= _staticDataService.ForPetStorage().passLimit,
        };
    }

    private void RateRegular(IRatedLook? look, EntityRating rating)
    {
        // The upgrade multiplier raises met garments only; missed garments and body parts are
        // unaffected.
        var multiplier = look?.WasOutfitUpgraded() == true ? _ratingData.upgradeMultiplier : 1f;
        var garmentSum = 0f;
        if (_goalOutfit is not null)
        {
            foreach (var garment in _goalOutfit.clothes)
            {
                var met = look?.CheckCloth(garment.category, _goalOutfit.type) ?? false;
                var result = met ? _ratingRate * _ratingData.outfitRateFactor * multiplier : HalfShare(_ratingRate);
                // Results are keyed by garment id, so a repeated id keeps the last result although
                // each one adds to the sum.
                rating.criterias[garment.id] = new RatingData { rating = result, complete = met };
                garmentSum = Math.Clamp(garmentSum + result, 0f, _ratingData.maxRating);
            }
        }

        var bodySum = 0f;
        var full = _ratingRate * _ratingData.bodyRateFactor;
        foreach (var part in BodyCriterias)
        {
            // Skin is matched by colour against the goal outfit, the other parts by the look's own
            // check.
            var met = look is not null && (part == BodyPart.Skin
                ? look.CheckColor(_goalOutfit?.skinColorType ?? SkinColorType.Unset)
                : look.CheckBodyPart(part));
            var result = met ? full : HalfShare(full);
            rating.criterias[part.ToString()] = new RatingData { rating = result, complete = met };
            bodySum = Math.Clamp(bodySum + result, 0f, _ratingData.maxRating);
        }

        // Each sum is capped at maxRating separately, so the total may exceed it.
        rating.total = garmentSum + bodySum;
    }

    /// <summary>
    /// Midpoints go to the even number: 5 gives 2 and 7 gives 4.
    /// </summary>
    private static float HalfShare(float value) => MathF.Round(value * 0.5f, MidpointRounding.ToEven);

    private static IRatedLook? Look(Component? runner) => runner?.GetComponentInChildren<IRatedLook>();
}
