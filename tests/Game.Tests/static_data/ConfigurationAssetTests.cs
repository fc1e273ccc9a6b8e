/*
 * Checks the shipped configuration against the content registered in code, so that a name in an
 * asset that points to nothing fails here. The constructor registers the content, loads all assets
 * through StaticDataService and captures the log; most tests then only read from that service.
 * They follow names from levels, entities, locations, sounds and effects to templates, scenes,
 * materials and clips. One test works on a temporary folder instead, to see what happens when
 * assets are missing or malformed.
 */
using Content.Audio;
using Content.Levels;
using Engine.Core;
using Engine.Storage;
using Infrastructure.Services.FX;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using SO.LevelBuilder;

namespace Game.Tests.StaticData;

/// <summary>The shipped configuration assets: every one loads, and what they name exists.</summary>
public sealed class ConfigurationAssetTests
{
    private readonly World _world = new();
    private readonly StaticDataService _data;
    private readonly CapturingLogSink _log = new();

    public ConfigurationAssetTests()
    {
        // The sink is attached before registration and loading, so errors logged during either
        // step are captured for the tests.
        _world.Log.AddSink(_log);
        Content.GameContent.Register(_world);
        _data = new StaticDataService(_world.Resources, _world.Log);
        _data.Load();
    }

    [Fact]
    public void All_fifteen_assets_load_without_a_fault()
    {
        Assert.Empty(_data.LoadErrors);
        Assert.Empty(_log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_catalogue_has_levels_of_several_kinds_each_assembled_and_played_in_a_listed_scene()
    {
        var levels = _data.ForLevelsStorage().levels;

        Assert.True(levels.Length >= 5);
        // Kinds are counted as pairs of level type and track type, so two regular levels on
        // different tracks count as two.
        Assert.True(levels.Select(l => (l.metaData.levelType, l.metaData.levelTrackType)).Distinct().Count() >= 3);
        Assert.True(levels.Count(l => !l.metaData.IsPetLevel) >= 2);
        foreach (var level in levels)
        {
            Assert.True(_world.Templates.Has(level.template), level.template);
            Assert.NotEqual("", _data.ForScenes().GetSceneName(level.metaData.levelType));
            Assert.True(_world.Scenes.Has(_data.ForScenes().GetSceneName(level.metaData.levelType)));
            var assembled = _world.Resources.Load<AssembledLevel>(level.template);
            // The level in the catalogue and the one in its assembled resource are compared as
            // serialised text, so a difference in any serialised value between the two copies is
            // caught.
            Assert.Equal(JsonRecords.Serialize(level), JsonRecords.Serialize(assembled.builder));
            Assert.True(_world.Templates.Has(level.track.splineTemplate), level.track.splineTemplate);
        }

        // No level in the loop has to be of the home building type, so its scene is checked
        // separately.
        Assert.True(_world.Scenes.Has(_data.ForScenes().GetSceneName(LevelType.HomeBuild)));
    }

    [Fact]
    public void The_templates_clips_and_materials_the_assets_name_exist()
    {
        var entities = _data.ForEntities();
        foreach (var type in new[] { LevelType.Regular, LevelType.PetGrow, LevelType.PetCustomize, LevelType.HomeBuild })
            Assert.True(_world.Templates.Has(entities.GetPlayerTemplate(type) ?? ""), type.ToString());
        Assert.True(_world.Templates.Has(entities.opponentTemplate));
        foreach (var location in _data.ForLocationStorage().locations)
        {
            Assert.True(_world.Templates.Has(location.template), location.template);
            Assert.NotNull(AssetLibrary<Engine.Rendering.Material>.Of(_world).Get(location.changeData.roadMaterial));
        }

        Assert.True(_world.Templates.Has(_data.FoSoundsData().template));
        // Walks the enum and not the asset, so a sound id added without an entry fails here. None
        // is skipped because it stands for no sound.
        foreach (var id in Enum.GetValues<SoundID>().Where(id => id != SoundID.None))
            Assert.Contains(_data.FoSoundsData().GetSound(id), GameSounds.Names);
        var fx = _data.ForFXSettings();
        foreach (var id in Enum.GetValues<FxEnum>().Where(id => id != FxEnum.None))
            Assert.True(_world.Templates.Has(fx.Get(id)?.template ?? ""), id.ToString());
    }

    [Fact]
    public void Outfit_queries_answer_by_level_type()
    {
        Assert.Same(_data.ForOutfitsStorage(), _data.ForOutfitsStorage(LevelType.Regular));
        // Both pet level types share one storage object, which differs from the regular one; types
        // without outfits give null.
        Assert.Same(_data.ForOutfitsStorage(LevelType.PetGrow), _data.ForOutfitsStorage(LevelType.PetCustomize));
        Assert.NotSame(_data.ForOutfitsStorage(), _data.ForOutfitsStorage(LevelType.PetGrow));
        Assert.Null(_data.ForOutfitsStorage(LevelType.HomeBuild));
        Assert.Null(_data.ForOutfitsStorage(LevelType.None));
        // A regular level whose goal outfit has no set would have no garments to rate.
        foreach (var level in _data.ForLevelsStorage().levels.Where(l => l.metaData.levelType == LevelType.Regular))
            Assert.NotNull(_data.ForOutfitsStorage().GetEntitySet(level.metaData.goalOutfit));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_malformed_asset_is_reported_by_name_and_its_defaults_stand_in(bool readAhead)
    {
        // A fresh folder name for each run keeps the two cases apart; the finally block removes it
        // even when an assertion fails.
        var root = Path.Combine(Path.GetTempPath(), "static-data-" + Guid.NewGuid().ToString("N"));
        var file = new Resources(root).FileOf(AssetPath.MetaSettings);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The file is valid JSON, but its value is text that cannot be read as an amount, so the
        // reported error has to name the field as well as the asset.
        File.WriteAllText(file, "{\"startMoney\":\"lots\"}");
        try
        {
            var resources = new Resources(root);
            if (readAhead)
                StaticDataService.Prefetch(resources);
            var data = new StaticDataService(resources, new Log());
            data.Load();

            // Load must use up every prefetched read, including those of missing files. Without
            // read-ahead the count is 0 from the start.
            Assert.Equal(0, resources.PrefetchesWaiting);
            // One malformed file and fourteen missing ones give one error each, and loading
            // carries on after every fault.
            Assert.Equal(15, data.LoadErrors.Count);
            Assert.Contains(data.LoadErrors, e => e.Contains("Meta Settings", StringComparison.Ordinal) && e.Contains("startMoney", StringComparison.Ordinal));
            // Neither value is in the temporary folder, so 500 and 3 are the defaults built into
            // the types.
            Assert.Equal(500f, data.ForGameplaySettings().makeupBuyPrice);
            Assert.Equal(3, data.ForLevelsStorage().openHomeAfter);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_random_name_is_always_one_of_the_thirty_and_each_can_be_drawn()
    {
        var random = new Rand(3);

        // The fixed seed makes the draws repeatable. With 30 names and 2000 draws, the chance that
        // an evenly drawn name never appears is (29/30)^2000, far below one in a billion.
        var drawn = Enumerable.Range(0, 2000).Select(_ => Helpers.NamesGenerator.RandomName(random)).ToHashSet();

        Assert.Equal(30, Helpers.NamesGenerator.names.Count);
        Assert.Equal(Helpers.NamesGenerator.names.ToHashSet(), drawn);
    }
}
