/*
 * Each case copies the shipped resources to a temporary folder, deletes or overwrites one asset
 * there, and starts the game on that copy. The rest of the copy stays as shipped, so an error can
 * be traced to the chosen asset. The test then checks three places: the log, the game's state, and
 * the text objects on screen, which must repeat the logged message word for word.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Toolkit;
using Infrastructure;
using Infrastructure.Services.StaticData;
using Infrastructure.States;
using UI.Screens.StartError;

namespace Game.Tests.StaticData;

/// <summary>The assets the game cannot run without: broken, they stop the start with one error naming the file and the field.</summary>
public sealed class RequiredAssetTests
{
    /// <summary>
    /// A null json deletes the asset, while other text replaces it. The last flag prefetches the
    /// assets before the start, so a failure must read the same whether the file is read ahead or
    /// on demand.
    /// </summary>
    [Theory]
    [InlineData(AssetPath.SoundsData, "{", "malformed", false)]
    [InlineData(AssetPath.SoundsData, "{\"sounds\":[]}", "has no \"template\"", false)]
    [InlineData(AssetPath.ScenesData, "{\"scenesData\":[{\"levelTypes\":[0,1,2]}]}", "has no \"scenesData[0].sceneName\"", false)]
    [InlineData(AssetPath.ScenesData, "{}", "has no \"scenesData\"", false)]
    [InlineData(AssetPath.EntitiesData, "{\"playerData\":[{\"levelType\":0,\"template\":\"Runner/Player\"}]}", "has no \"opponentTemplate\"", false)]
    [InlineData(AssetPath.EntitiesData, "{\"playerData\":[{\"levelType\":0}],\"opponentTemplate\":\"Runner/Opponent\"}", "has no \"playerData[0].template\"", false)]
    [InlineData(AssetPath.EntitiesData, null, "was not found", false)]
    [InlineData(AssetPath.EntitiesData, null, "was not found", true)]
    [InlineData(AssetPath.SoundsData, "{", "malformed", true)]
    [InlineData(Module.Ui.ViewsStorage.AssetPath, "{}", "has no \"animatorScreens\" entry for \"MainMenu\"", false)]
    [InlineData(Module.Ui.ViewsStorage.AssetPath, "{\"animatorScreens\":[{\"screenKey\":\"MainMenu\",\"template\":\"UI/Screens/MainMenu\"}]}",
        "has no \"animatorScreens\" entry for \"Ingame\"", false)]
    [InlineData(Module.Ui.ViewsStorage.AssetPath, "{\"animatorScreens\":{}}", "malformed", false)]
    public void A_broken_required_asset_stops_the_start_with_one_error_naming_its_file_and_field(string path, string? json, string reason, bool readAhead)
    {
        // Declared before the game, so it is disposed after it: the folder goes away once the host
        // has shut down.
        using var resources = new TempResources();
        CopyShippedResources(resources.Root);
        if (json is null)
            File.Delete(resources.Resources.FileOf(path));
        else
            resources.Write(path, json);
        using var game = new GameHost(configure: world => world.Resources = resources.Resources);
        if (readAhead)
            FirstFrameAssets.Prefetch(resources.Resources);

        game.World.Scenes.LoadSceneAsync(BootstrapState.Initial);
        game.Host.Step(60);

        // Single both proves there is one error and returns its text, which the checks below
        // reuse.
        var error = Assert.Single(game.Log.Messages(LogLevel.Error));
        Assert.Contains($"\"{path}\"", error, StringComparison.Ordinal);
        Assert.Contains(resources.Resources.FileOf(path), error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.False(game.InGameLoop);
        Assert.Equal("Init", game.World.Scenes.ActiveSceneName);
        var shown = game.World.FindObjectsOfType<Engine.UI.Text>().Select(t => t.Value).ToList();
        Assert.Contains(StartErrorView.Title, shown);
        Assert.Contains(error, shown);
        // Prefetched reads must have been taken up or dropped, even though the start failed.
        Assert.Equal(0, resources.Resources.PrefetchesWaiting);
    }

    private static void CopyShippedResources(string root)
    {
        var shipped = Resources.NextToProgram().RootDirectory;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders. File.Copy does not overwrite, so the root
            // must start out empty.
            var target = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
