/*
 * Covers how a screen manager comes up: as the single instance, with or without an event system in
 * the scene, and with its screen list read from a storage asset. Tests about the instance let
 * ScreenScene build the manager, while those about storage switch that off, point the world at a
 * temporary resources folder and then instantiate the template themselves. The manager instance is
 * static, so a scene has to be disposed before another is made.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Toolkit;
using Module.Ui;

namespace Game.Tests.UI;

public sealed class ScreenManagerStartupTests
{
    [Fact]
    public void A_second_manager_destroys_itself()
    {
        using var scene = new ScreenScene();

        var second = scene.CreateManager();
        scene.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(scene.Manager, UiScreenManager.Instance);
        Assert.True(scene.Log.Contains("Duplicate UiScreenManager found. Duplicate of singleton has been deleted"));
        Assert.True(scene.World.Scenes.IsSurvivor(scene.Manager.GameObject));
    }

    [Fact]
    public void Without_an_event_system_the_manager_makes_one_that_blocks_input_and_goes_with_it()
    {
        using var scene = new ScreenScene(withEventSystem: false);

        var created = scene.Manager.CreatedEventSystem;
        Assert.NotNull(created);
        Assert.True(scene.Log.Contains("[Module.Ui] No EventSystem found on the scene. New EventSystem has been created"));
        // The new event system is already in place when the manager looks for one, so the message
        // for a failed lookup must be absent.
        Assert.False(scene.Log.Contains("[Module.Ui] EventSystem was not found on the scene."));
        Assert.Same(created.GetComponent<SceneEventSystem>(), UiEventSystem.EventSystem);
        Assert.True(scene.World.Scenes.IsSurvivor(created));

        scene.Show("A");
        Assert.True(scene.InputBlocked);
        // Blocking works on the event system the manager made, which is disabled while the show
        // runs.
        Assert.False(UiEventSystem.EventSystem!.Enabled);

        scene.World.Destroy(scene.Manager.GameObject);
        scene.Step();
        Assert.True(created.IsDestroyed);
        Assert.Null(UiScreenManager.Instance);
    }

    [Fact]
    public void With_the_scene_event_system_present_none_is_made()
    {
        using var scene = new ScreenScene();

        Assert.Null(scene.Manager.CreatedEventSystem);
        Assert.Single(scene.World.FindObjectsOfType<SceneEventSystem>());
    }

    [Fact]
    public void Screens_are_found_through_the_storage_asset()
    {
        using var resources = new TempResources();
        // B is listed ahead of A, so a lookup that took the first entry instead of matching the
        // key would return the wrong screen.
        resources.Write(ViewsStorage.AssetPath, """{"animatorScreens":[{"screenKey":"B","template":"Tests/Screens/B"},{"screenKey":"A","template":"Tests/Screens/A"}]}""");
        // The scene's own manager would be given an in-memory storage and would not need the
        // asset.
        using var scene = new ScreenScene(withManager: false);
        scene.World.Resources = resources.Resources;
        var manager = scene.World.Templates.Instantiate(ModuleUiTemplates.ScreenManager).GetComponent<UiScreenManager>()!;

        var screen = manager.ShowScreen("A");

        Assert.Equal("A", screen?.ScreenKey);
        Assert.Equal("Module.Ui/ViewsStorage", ViewsStorage.AssetPath);
    }

    [Fact]
    public void A_missing_storage_asset_is_reported_once_and_every_show_finds_nothing()
    {
        using var resources = new TempResources();
        using var scene = new ScreenScene(withManager: false);
        scene.World.Resources = resources.Resources;
        var manager = scene.World.Templates.Instantiate(ModuleUiTemplates.ScreenManager).GetComponent<UiScreenManager>()!;

        Assert.Null(manager.ShowScreen("A"));
        Assert.Null(manager.ShowScreen("B"));

        // Two shows give one error for the asset but two warnings, one for each key that was asked
        // for.
        Assert.Single(scene.Log.Messages(LogLevel.Error), m => m.Contains("Module.Ui/ViewsStorage", StringComparison.Ordinal));
        Assert.Equal(2, scene.Log.Messages(LogLevel.Warning).Count(m => m.StartsWith("[Module.Ui] AnimatedScreen prefab missing for type ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_shipped_storage_asset_reads()
    {
        var storage = Resources.NextToProgram().Load<ViewsStorage>(ViewsStorage.AssetPath);

        Assert.All(storage.animatorScreens, entry => Assert.False(string.IsNullOrEmpty(entry.template)));
        // Comparing the count with the distinct count fails as soon as two entries share a key.
        Assert.Equal(storage.animatorScreens.Count, storage.animatorScreens.Select(e => e.screenKey).Distinct().Count());
    }
}
