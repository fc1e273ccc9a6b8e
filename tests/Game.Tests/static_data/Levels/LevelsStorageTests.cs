/*
 * Checks the level catalogue: which index follows a level, which levels the loop leaves out, and
 * which hint a kind of level gets. Catalogue turns a layout string into levels, one per character,
 * with G and C giving pet levels. Random choices use a Rand with a fixed seed, so a run can be
 * repeated.
 */
using Engine.Core;
using Game.Tests.Doubles;
using SO.LevelBuilder;

namespace Game.Tests.StaticData;

public sealed class LevelsStorageTests
{
    /// <summary>
    /// Until the loop index reaches the catalogue's length, the next index is simply one higher,
    /// even for a pet: GC23 goes from 0 to 1. From then on pets and the current level are skipped:
    /// GC23456789 goes from 9 to 2, and 0G1C2 from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("0123456789", 8, 9, 9)]
    [InlineData("GC23", 0, 1, 1)]
    [InlineData("GC23456789", 9, 10, 2)]
    [InlineData("0123456789", 3, 12, 4)]
    [InlineData("0123456789", 8, 10, 0)]
    [InlineData("0G1C2", 0, 5, 2)]
    [InlineData("a0a12", 1, 5, 3)]
    [InlineData("ab", 1, 7, 0)]
    public void The_next_index_runs_through_the_catalogue_then_loops_without_pets_and_the_level_just_played(string layout, int index, int loopIndex, int expected)
    {
        var storage = TestStaticData.Catalogue(layout);

        Assert.Equal(expected, storage.GetNextIndex(index, loopIndex, new Rand(1)));
    }

    /// <summary>
    /// The current level is added without a check for duplicates, so in GG0 the pet at index 1 is
    /// listed twice.
    /// </summary>
    [Theory]
    [InlineData("0G1C2", 2, new[] { 1, 3, 2 })]
    [InlineData("012", 0, new[] { 0 })]
    [InlineData("GG0", 1, new[] { 0, 1, 1 })]
    public void The_loop_exceptions_are_the_pet_levels_in_catalogue_order_then_the_current_level(string layout, int index, int[] expected)
    {
        var storage = TestStaticData.Catalogue(layout);

        // The exceptions are level objects, so they are turned back into catalogue positions for
        // the comparison.
        Assert.Equal(expected, storage.GetLoopExceptions(index).Select(level => Array.IndexOf(storage.levels, level)));
    }

    [Fact]
    public void Random_picks_after_the_catalogue_reach_every_candidate_and_never_a_pet_or_the_level_just_played()
    {
        var storage = TestStaticData.Catalogue("0G12C34", randomAfterLoop: true);
        var random = new Rand(7);

        // Loop index 20 is past the seven levels, so picks are random. Pets at 1 and 4 and the
        // current level 3 drop out, leaving 0, 2, 5 and 6. With 300 picks each of the four has
        // ample chance to appear.
        var picked = Enumerable.Range(0, 300).Select(_ => storage.GetNextIndex(3, 20, random)).ToHashSet();

        Assert.Equal([0, 2, 5, 6], picked.Order());
    }

    [Fact]
    public void A_hint_is_the_first_for_its_kind_of_level_and_a_kind_without_one_gets_empty_texts()
    {
        var storage = new LevelsStorage
        {
            levelsHint =
            [
                new LevelHint { levelType = LevelType.Regular, levelTrackType = LevelTrackType.Single, description = "first" },
                new LevelHint { levelType = LevelType.Regular, levelTrackType = LevelTrackType.Single, description = "second" },
            ],
        };

        Assert.Equal("first", storage.GetLevelDescription(LevelType.Regular, LevelTrackType.Single));
        // A kind without a hint still yields an object with empty texts, not null, so its fields
        // can be read without a check.
        var none = storage.GetLevelHint(LevelType.PetGrow, LevelTrackType.Double);
        Assert.Equal(("", "", ""), (none.description, none.loseOption, none.winDescription));
        Assert.Empty(none.loseDescription);
    }

    /// <summary>
    /// The track type matters for Regular levels alone: Double means an opponent and Single a free
    /// choice. The other types answer false to both.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Regular, LevelTrackType.Double, true, false)]
    [InlineData(LevelType.Regular, LevelTrackType.Single, false, true)]
    [InlineData(LevelType.PetGrow, LevelTrackType.Double, false, false)]
    [InlineData(LevelType.PetCustomize, LevelTrackType.Single, false, false)]
    [InlineData(LevelType.HomeBuild, LevelTrackType.Double, false, false)]
    public void Only_regular_levels_are_opponent_or_free_choice_levels(LevelType type, LevelTrackType track, bool opponent, bool freeChoice)
    {
        var meta = new LevelMetaData { levelType = type, levelTrackType = track };

        Assert.Equal((opponent, freeChoice), (meta.IsOpponentLevel, meta.IsFreeChoiceLevel));
    }
}
