/*
 * Checks how ScenesData answers questions about a level type or a scene name, against one table of
 * three scenes that the tests only read. From type to scene the first entry listing the type wins;
 * from scene to type the first type in its entry wins, so the two look-ups are not inverses.
 */
using SO.GlobalSettings;
using SO.LevelBuilder;

namespace Game.Tests.StaticData;

public sealed class ScenesDataTests
{
    /// <summary>
    /// PetGrow is listed by both Runner and Pets, so the order of these entries decides its
    /// answers.
    /// </summary>
    private static readonly ScenesData Scenes = new()
    {
        scenesData =
        [
            new SceneData { sceneName = "Runner", levelTypes = [LevelType.Regular, LevelType.PetGrow], autoTransitionTo = LevelType.None, incrementIndex = true },
            new SceneData { sceneName = "Pets", levelTypes = [LevelType.PetGrow, LevelType.PetCustomize], autoTransitionTo = LevelType.HomeBuild },
            new SceneData { sceneName = "Home", levelTypes = [LevelType.HomeBuild], autoTransitionTo = LevelType.Regular },
        ],
    };

    /// <summary>
    /// None is listed by no entry and gets the fallback answers: an empty name, no counting and
    /// Regular as the next type.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Regular, "Runner", true, LevelType.None)]
    [InlineData(LevelType.PetGrow, "Runner", true, LevelType.None)]
    [InlineData(LevelType.PetCustomize, "Pets", false, LevelType.HomeBuild)]
    [InlineData(LevelType.HomeBuild, "Home", false, LevelType.Regular)]
    [InlineData(LevelType.None, "", false, LevelType.Regular)]
    public void Queries_by_level_type_answer_from_the_first_scene_that_lists_it(LevelType type, string scene, bool incremental, LevelType next)
    {
        Assert.Equal(scene, Scenes.GetSceneName(type));
        Assert.Equal(incremental, Scenes.Incremental(type));
        Assert.Equal(next, Scenes.AutoTransitionTo(type));
    }

    [Theory]
    [InlineData("Runner", LevelType.Regular)]
    [InlineData("Pets", LevelType.PetGrow)]
    [InlineData("Home", LevelType.HomeBuild)]
    public void The_level_type_of_a_scene_is_the_first_it_lists(string scene, LevelType expected) =>
        Assert.Equal(expected, Scenes.GetLevelType(scene));
}
