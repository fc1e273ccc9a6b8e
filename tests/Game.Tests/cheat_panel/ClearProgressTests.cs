/*
 * Checks that the cheat panel's clear button empties the preferences both in memory and on disk,
 * although a quit handler writes progress back. Each test instance keeps its file in a temporary
 * directory of its own, deleted on Dispose.
 */
using Engine.Core;
using Engine.Storage;
using Module.CheatMenu;

namespace Game.Tests.CheatPanel;

public sealed class ClearProgressTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "cheat-panel-tests-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Clear_progress_wipes_the_stored_preferences_and_quits_even_when_progress_is_saved_on_quit()
    {
        var file = Path.Combine(_directory, "preferences.json");
        // The store is filled and assigned in prepare, before the panel exists, so the cheat works
        // on this file-backed store.
        using var scene = new CheatPanelFixture(prepare: world =>
        {
            var store = PreferenceStore.Open(file, world.Log);
            store.SetString("Progress", "{\"level\":7}");
            store.SetInt("playedTime", 300);
            store.Save();
            world.Preferences = store;
            // What the progress service does when the game quits.
            world.Platform.OnApplicationQuit += () =>
            {
                world.Preferences.SetString("Progress", "{\"level\":7}");
                world.Preferences.Save();
            };
        });
        scene.Panel.ShowCheatPanel();
        scene.Step();
        var clear = scene.Widget<CheatMenuButton>(2);
        Assert.Equal("Clear progress", clear.text.Value);

        scene.Click(clear.button);
        Assert.True(scene.World.Platform.QuitRequested);
        Assert.True(scene.Host.IsFinished);
        // The keys are checked only after Run, so anything saved during the quit would show up.
        scene.Host.Run();

        Assert.Empty(scene.World.Preferences.Keys);
        // Opening the file afresh reads what is on disk, not what the running store remembers.
        Assert.Empty(PreferenceStore.Open(file, scene.World.Log).Keys);
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory))
            Directory.Delete(_directory, recursive: true);
    }
}
