/*
 * Checks when the cheat panel is offered, what it holds at the start, and what remains after it is
 * replaced, torn down or fails to load. Most tests build a CheatPanelFixture, which calls
 * CheatsManager.Initialize and runs one frame; they then act on CheatsManager and step again
 * before looking at the result. The current panel and content are static on CheatsManager, so the
 * fixture's Dispose has to deinitialize them before another test can start clean.
 */
using Engine.Core;
using Game.Tests.Toolkit;
using Module.CheatMenu;
using Module.Ui;

namespace Game.Tests.CheatPanel;

public sealed class CheatsManagerTests
{
    /// <summary>
    /// Either flag alone is enough: a release build with requested set to true still offers the
    /// panel, and only the row with both flags false refuses it.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void The_panel_is_offered_in_development_builds_or_when_asked(bool development, bool requested, bool offered) =>
        Assert.Equal(offered, CheatsStartup.IsAvailable(new World { DevelopmentBuild = development }, requested));

    [Fact]
    public void The_panel_starts_hidden_with_the_default_widgets_in_order_and_outlives_scene_loads_until_deinitialized()
    {
        using var scene = new CheatPanelFixture();
        var panel = scene.Panel;

        Assert.False(panel.IsShown);
        Assert.True(panel.openButton.GameObject.ActiveInHierarchy);
        Assert.Same(scene.Content, CheatsManager.Content);
        // Other tests pick widgets by these positions: 1 is unlock all, 2 is clear progress, and 6
        // is the first widget a game adds. Reordering or adding a default entry shifts those
        // indices too.
        Assert.Equal(
            ["Separator Default", "Button Unlock all", "Button Clear progress", "Slider Alpha cheat button", "Slider Alpha cheat menu", "Separator Project"],
            panel.widgets.Select(Describe));

        scene.World.Scenes.Register("Level", static _ => { });
        scene.World.Scenes.LoadSceneAsync("Level");
        // The load is asynchronous, so frames must pass before the panel's survival proves
        // anything.
        scene.Step(2);
        Assert.False(panel.IsDestroyed);

        // The fixture's Dispose calls Deinitialize again later, so a second call without a panel
        // has to be harmless.
        CheatsManager.Deinitialize();
        scene.Step();
        Assert.True(panel.IsDestroyed);
        Assert.Null(CheatsManager.CheatPanel);
        Assert.Null(CheatsManager.Content);
        Assert.Empty(scene.World.FindObjectsOfType<Widget>(includeInactive: true));
    }

    [Fact]
    public void Initializing_again_replaces_the_panel_instead_of_adding_a_second_one()
    {
        using var scene = new CheatPanelFixture();
        // Held before the second Initialize because scene.Panel reads CheatsManager afresh on each
        // access and would then return the new panel.
        var first = scene.Panel;

        CheatsManager.Initialize(scene.World, new CheatContent(scene.World));
        scene.Step();

        Assert.True(first.IsDestroyed);
        Assert.Single(scene.World.FindObjectsOfType<CheatMenuCanvas>(includeInactive: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_system_is_made_only_when_the_scene_has_none_and_goes_with_the_panel(bool sceneHasOne)
    {
        // The prepare callback runs before CheatsManager.Initialize, so the scene's own event
        // system already exists when the panel is created.
        using var scene = new CheatPanelFixture(prepare: world =>
        {
            if (sceneHasOne)
                world.CreateObject("Scene EventSystem").AddComponent<SceneEventSystem>();
        });
        scene.Step();
        var created = scene.Panel.createdEventSystem;

        Assert.Equal(sceneHasOne ? [] : [CheatMenuCanvas.NoEventSystemWarning], scene.Warnings);
        Assert.Equal(!sceneHasOne, created is not null);
        Assert.Single(scene.World.FindObjectsOfType<SceneEventSystem>());
        if (created is null)
            return;
        Assert.True(scene.World.Scenes.IsSurvivor(created));
        CheatsManager.Deinitialize();
        scene.Step();
        Assert.True(created.IsDestroyed);
    }

    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ \"template\": ", "malformed")]
    [InlineData("{ \"template\": \"CheatMenu/NoSuchCanvas\" }", "no object template is registered under \"CheatMenu/NoSuchCanvas\"")]
    [InlineData("{ \"sortingOrder\": 10 }", "CheatMenuCanvas.json\" has no \"template\"")]
    public void A_missing_or_broken_panel_resource_is_logged_and_no_panel_is_made(string? json, string reason)
    {
        using var resources = new TempResources();
        if (json is not null)
            resources.Write(CheatMenuCanvasAsset.ResourceName, json);
        // Resources are swapped before the panel is created. The checks below read
        // CheatsManager.CheatPanel directly, because scene.Panel throws when there is none.
        using var scene = new CheatPanelFixture(prepare: world => world.Resources = resources.Resources);

        Assert.Null(CheatsManager.CheatPanel);
        var error = Assert.Single(scene.Log.Messages(LogLevel.Error));
        Assert.StartsWith("[Module.CheatMenu] The cheat panel was not created: ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.Empty(scene.World.FindObjectsOfType<CheatMenuCanvas>(includeInactive: true));
    }

    private static string Describe(Widget widget) => widget switch
    {
        CheatMenuSeparator separator => "Separator " + separator.text.Value,
        CheatMenuButton button => "Button " + button.text.Value,
        CheatMenuSlider slider => "Slider " + slider.headerText.Value,
        _ => widget.GetType().Name,
    };
}
