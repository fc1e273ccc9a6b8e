/*
 * Checks that a ResourceAsset joins prefix and name into its path, loads on first access and then
 * keeps the loaded object.
 */
using Engine.Storage;
using Game.Tests.Toolkit;
using Module.CheatMenu;

namespace Game.Tests.CheatPanel;

public sealed class ResourceAssetTests
{
    [Fact]
    public void The_asset_is_read_on_first_use_and_kept_afterwards()
    {
        using var resources = new TempResources();
        var asset = new ResourceAsset<CheatMenuCanvasAsset>(resources.Resources, "Debug/", "Panel");
        Assert.Equal("Debug/Panel", asset.Path);
        // The file doesn't exist yet; the later successful read shows that a failed load isn't
        // remembered.
        Assert.Throws<ResourceLoadException>(() => asset.Value);

        resources.Write("Debug/Panel", "{ \"template\": \"First\" }");
        var first = asset.Value;
        resources.Write("Debug/Panel", "{ \"template\": \"Second\" }");

        Assert.Equal("First", first.template);
        Assert.Same(first, asset.Value);
    }
}
