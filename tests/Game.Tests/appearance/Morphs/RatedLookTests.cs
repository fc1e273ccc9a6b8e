/*
 * Checks which rating criteria a look fulfils. Each test dresses or reshapes a player, hands it to
 * a new RatingSystem with the test level, calls Rate and reads the criteria by id. Garment
 * criteria are keyed by garment id, body criteria by names such as "Skin" or "Torso".
 */
using Entities.Clothes;
using Entities.MorphsBuilder;
using Runner.Player;
using Runner.Rating;
using SO.GlobalSettings;

namespace Game.Tests.Appearance;

public sealed class RatedLookTests : IDisposable
{
    private readonly LookScene _scene = new();

    /// <summary>
    /// The rating settings are in place before a test creates its RatingSystem from the same data.
    /// </summary>
    public RatedLookTests() =>
        _scene.Data.Meta = new MetaSettings { ratingData = new SO.GlobalSettings.RatingData { maxRating = 100f, outfitRateFactor = 2f, bodyRateFactor = 1f, upgradeMultiplier = 1.5f } };

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(new[] { ClothCategory.Top, ClothCategory.Bottom, ClothCategory.Shoes })]
    [InlineData(new[] { ClothCategory.Top, ClothCategory.Shoes })]
    [InlineData(new ClothCategory[0])]
    public void The_outfit_criteria_are_met_for_exactly_the_worn_categories_of_the_goal(ClothCategory[] worn)
    {
        var player = _scene.Player();
        foreach (var category in worn)
            player.ClothProvider!.ChangeCloth(category, OutfitType.Office, 0, out _);
        // Hair from another outfit is worn in each case but is not in the worn list, so a hair
        // garment in the goal would still be expected as missed.
        player.ClothProvider!.ChangeCloth(ClothCategory.Hair, OutfitType.Summer, 0, out _);
        var rating = new RatingSystem(_scene.Data);
        rating.Initialize(player.GetComponent<PlayerBase>(), null, LookScene.Level);

        rating.Rate();

        var goal = _scene.Data.Outfits.GetEntitySet(OutfitType.Office)!;
        foreach (var garment in goal.clothes)
            Assert.Equal(worn.Contains(garment.category), rating.PlayerRating.criterias[garment.id].complete);
        // The body is untouched in all three cases, so its criteria hold even when nothing of the
        // goal is worn.
        Assert.True(rating.PlayerRating.criterias["Skin"].complete);
        Assert.True(rating.PlayerRating.criterias["Torso"].complete);
    }

    [Fact]
    public void A_grown_head_and_a_changed_skin_miss_their_body_criteria()
    {
        var player = _scene.Player();
        player.Customize(new BodyGate { Action = ActionType.Add, BodyPartType = BodyPart.Head, Value = 200f });
        player.Customize(new BodyGate { Action = ActionType.Color, ColorType = SkinColorType.Green });
        // Waits longer than the half-second scale tween, so the rating sees the final head.
        _scene.Run(0.6f);
        var rating = new RatingSystem(_scene.Data);
        rating.Initialize(player.GetComponent<PlayerBase>(), null, LookScene.Level);

        rating.Rate();

        Assert.False(rating.PlayerRating.criterias["Head"].complete);
        Assert.False(rating.PlayerRating.criterias["Skin"].complete);
        Assert.True(rating.PlayerRating.criterias["Legs"].complete);
    }
}
