/*
 * Checks how RatingSystem scores a player and an opponent against a level's goal and decides
 * whether the player passes. A test calls Initialize, then Rate, and reads the ratings and
 * PassWinCondition; an instance used twice goes through ClearUp in between. The Runner helper
 * builds each controller with a stub look on a child object, so the scores depend on the stub's
 * answers alone. Regular levels share the maximum among weighted criteria, while the pet levels
 * have a single criterion.
 */
using Engine.Core;
using Entities.Clothes;
using Entities.MorphsBuilder;
using Game.Tests.Doubles;
using Runner.Opponent;
using Runner.Player;
using Runner.Rating;
using SO.GlobalSettings;
using SO.LevelBuilder;

namespace Game.Tests.Runner;

public sealed class RatingSystemTests
{
    private readonly World _world = new();
    /// <summary>
    /// Some tests replace the rating settings in this field. That does not leak into others,
    /// because xUnit creates a new instance of the class for each test case.
    /// </summary>
    private readonly TestStaticData _data = new()
    {
        Meta = new MetaSettings { ratingData = new SO.GlobalSettings.RatingData { maxRating = 100f, outfitRateFactor = 2f, bodyRateFactor = 1f, upgradeMultiplier = 1.5f } },
        Outfits = new OutfitsStorage
        {
            entityOutfits =
            [
                new EntityOutfitSet
                {
                    // The one outfit set is Summer with Light skin, and the stub looks compare
                    // against these same two values. Changing them here alone would make perfect
                    // looks fail.
                    type = OutfitType.Summer,
                    skinColorType = SkinColorType.Light,
                    clothes = [new ClothItemData { id = "Hat", category = ClothCategory.HeadAccessory }, new ClothItemData { id = "Top", category = ClothCategory.Top }, new ClothItemData { id = "Shoes", category = ClothCategory.Shoes }],
                },
            ],
        },
    };

    // Three garments of weight 2 and seven body criteria of weight 1: one unit is 100 / 13.
    private const float Unit = 100f / 13f;

    private static readonly LevelMetaData Regular = new() { levelType = LevelType.Regular, goalOutfit = OutfitType.Summer, levelTrackType = LevelTrackType.Double };

    [Fact]
    public void A_regular_level_lists_the_goals_garments_then_the_seven_body_criteria()
    {
        var rating = new RatingSystem(_data);

        // Both runners may be null here, since the criteria list and the unit come from the level
        // and the settings. Rate is not called.
        rating.Initialize(null, null, Regular);

        Assert.Equal(["Hat", "Top", "Shoes", "Skin", "Head", "Neck", "Torso", "Arms", "Hands", "Legs"], rating.Criterias);
        Assert.Equal(Unit, rating.RatingRate, 4);
    }

    [Fact]
    public void A_perfect_look_scores_the_maximum_and_a_look_meeting_nothing_the_rounded_half_shares()
    {
        var rating = new RatingSystem(_data);
        rating.Initialize(Runner<PlayerBase>(new Look(all: true)), Runner<OpponentBase>(new Look(all: false)), Regular);

        rating.Rate();

        Assert.Equal(100f, rating.PlayerRating.total, 3);
        Assert.True(rating.PlayerRating.criterias.Values.All(c => c.complete));
        // A missed garment earns round(unit × 0.5) = 4, a missed body criterion round(unit × 1 × 0.5) = 4.
        Assert.Equal(3 * 4f + 7 * 4f, rating.OpponentRating.total);
        Assert.True(rating.PassWinCondition());
    }

    [Fact]
    public void An_upgraded_outfit_caps_the_garment_sum_at_the_maximum_but_the_total_can_pass_it()
    {
        // The weights now add up to 3 × 10 + 7 × 1 = 37, so a unit is about 2.70. The garments
        // earn about 81.1, which the multiplier of 3 lifts past 100, so they are cut to 100. The
        // seven body criteria then add about 18.9, for a total near 118.9.
        _data.Meta.ratingData = _data.Meta.ratingData with { outfitRateFactor = 10f, upgradeMultiplier = 3f };
        var rating = new RatingSystem(_data);
        rating.Initialize(Runner<PlayerBase>(new Look(all: true, upgraded: true)), null, Regular);

        rating.Rate();

        var unit = 100f / 37f;
        Assert.Equal(100f + 7 * unit, rating.PlayerRating.total, 3);
    }

    [Fact]
    public void Equal_totals_lose_a_regular_level_and_a_free_choice_level_rates_only_the_opponent_side()
    {
        var rating = new RatingSystem(_data);
        // Both sides miss everything and get 40, and a tie does not pass: the player needs
        // strictly more than the opponent.
        rating.Initialize(Runner<PlayerBase>(new Look(all: false)), Runner<OpponentBase>(new Look(all: false)), Regular);
        rating.Rate();
        Assert.False(rating.PassWinCondition());

        rating.ClearUp();
        // Single track makes this a free choice level. The look is a perfect one on purpose: a
        // total of 0 and no criteria show that the player was not rated, rather than rated badly.
        rating.Initialize(Runner<PlayerBase>(new Look(all: true)), null, Regular with { levelTrackType = LevelTrackType.Single });
        rating.Rate();

        Assert.Equal(0f, rating.PlayerRating.total);
        Assert.Empty(rating.PlayerRating.criterias);
    }

    /// <summary>
    /// A growth of 0.25 gives 25 and fails while 0.3 gives 30 and passes, so the pass mark lies
    /// above 25 and no higher than 30. A growth of 4 would be 400 and is cut to 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.25f, 25f, false)]
    [InlineData(0.3f, 30f, true)]
    [InlineData(4f, 100f, true)]
    public void A_pet_growing_level_scores_the_eggs_growth_in_per_cent_capped_at_the_maximum(float growth, float total, bool won)
    {
        var rating = new RatingSystem(_data);
        rating.Initialize(Runner<PlayerBase>(new Egg(growth)), null, new LevelMetaData { levelType = LevelType.PetGrow });

        rating.Rate();

        Assert.Equal(["PetGrow"], rating.Criterias);
        Assert.Equal(total, rating.PlayerRating.total, 3);
        Assert.Equal(won, rating.PassWinCondition());
    }

    [Theory]
    // Weight 13 (three garments of 2, seven body criteria of 1); the unit is maxRating / 13.
    [InlineData(65f, 2f)] // unit 5: half of 5 is 2.5, rounded to the even 2
    [InlineData(91f, 4f)] // unit 7: 3.5 rounds to the even 4
    [InlineData(39f, 2f)] // unit 3: 1.5 rounds to 2
    [InlineData(13f, 0f)] // unit 1: 0.5 rounds to 0
    public void A_partial_look_earns_full_shares_for_what_it_meets_and_half_shares_rounded_to_even_for_the_rest(float maxRating, float half)
    {
        _data.Meta.ratingData = _data.Meta.ratingData with { maxRating = maxRating };
        var unit = maxRating / 13f;
        var rating = new RatingSystem(_data);
        // Meets one garment of three and two body criteria of seven. That leaves two garments and
        // five body criteria, Skin among them, to earn the half share.
        var look = new PartLook([ClothCategory.Top], [BodyPart.Head, BodyPart.Legs]);
        rating.Initialize(Runner<PlayerBase>(look), Runner<OpponentBase>(new Look(all: false)), Regular);

        rating.Rate();

        var player = rating.PlayerRating.criterias;
        // The garment met earns two units for its weight of 2, yet a missed garment gets the same
        // half share as a missed body criterion.
        Assert.Equal((2 * unit, true), (player["Top"].rating, player["Top"].complete));
        Assert.Equal((half, false), (player["Hat"].rating, player["Hat"].complete));
        Assert.Equal((unit, true), (player["Head"].rating, player["Head"].complete));
        Assert.Equal((half, false), (player["Skin"].rating, player["Skin"].complete));
        // With a maximum of 65 the unit is 5 and the half share 2, so the player gets 10 + 4 + 10
        // + 10 = 34 and the opponent 10 × 2 = 20.
        Assert.Equal(2 * unit + 2 * half + 2 * unit + 5 * half, rating.PlayerRating.total, 3);
        Assert.Equal(10 * half, rating.OpponentRating.total, 3);
        Assert.Equal(rating.PlayerRating.total > rating.OpponentRating.total, rating.PassWinCondition());
    }

    [Fact]
    public void A_pet_dressing_level_scores_the_full_rating_and_passes()
    {
        var rating = new RatingSystem(_data);
        // The look meets nothing, so the full 100 cannot come from its answers: this kind of level
        // is passed whatever she wears.
        rating.Initialize(Runner<PlayerBase>(new Look(all: false)), null, new LevelMetaData { levelType = LevelType.PetCustomize });

        rating.Rate();

        Assert.Equal(["PetCustomize"], rating.Criterias);
        Assert.Equal(100f, rating.PlayerRating.total);
        Assert.True(rating.PassWinCondition());
    }

    /// <summary>
    /// Puts the look on a child of the runner, not on the runner itself, so the rating has to find
    /// it below the controller it is given.
    /// </summary>
    private T Runner<T>(Component look) where T : Component, new()
    {
        var runner = _world.CreateObject(typeof(T).Name);
        var controller = runner.AddComponent<T>();
        _world.CreateObject("Builder", runner.Transform).AddComponent(look);
        return controller;
    }

    /// <summary>
    /// Meets everything or nothing. Even with all set, cloth and colour count just for Summer and
    /// Light, so asking about a wrong goal shows up as a miss.
    /// </summary>
    private sealed class Look(bool all, bool upgraded = false) : Component, IRatedLook
    {
        public bool CheckCloth(ClothCategory category, OutfitType type) => all && type == OutfitType.Summer;

        public bool CheckColor(SkinColorType colorType) => all && colorType == SkinColorType.Light;

        public bool CheckBodyPart(BodyPart part) => all;

        public bool WasOutfitUpgraded() => upgraded;
    }

    /// <summary>
    /// Meets the listed garments and body parts. Skin colour is always a miss, which the expected
    /// totals rely on.
    /// </summary>
    private sealed class PartLook(ClothCategory[] garments, BodyPart[] parts) : Component, IRatedLook
    {
        public bool CheckCloth(ClothCategory category, OutfitType type) => type == OutfitType.Summer && garments.Contains(category);

        public bool CheckColor(SkinColorType colorType) => false;

        public bool CheckBodyPart(BodyPart part) => parts.Contains(part);

        public bool WasOutfitUpgraded() => false;
    }

    /// <summary>
    /// Growth is a fraction, where 1 stands for 100 per cent; values above 1 are passed on uncut so
    /// that the cap is left to the rating.
    /// </summary>
    private sealed class Egg(float growth) : Component, IEggGrowth
    {
        public float EggGrowthResult() => growth;
    }
}
