using Engine.Hosting;

namespace Game.Tests.UI;

public sealed class OverlappingScreensTests
{
    [Fact]
    public void A_click_reaches_only_the_topmost_screen_and_none_while_screens_animate()
    {
        // A shows at once and B a little later; the first click lands while B is still showing, the second after.
        var script = new InputScript().Click(0.1f, ScreenScene.Centre).Click(1.0f, ScreenScene.Centre);
        using var scene = new ScreenScene(script);
        var a = scene.Show("A");
        scene.Step(3);
        var b = scene.Show("B");

        scene.StepUntil(() => scene.Backend.Now > 0.15);
        Assert.Equal((0, 0), (a.Clicks, b.Clicks));

        scene.StepUntil(() => scene.Backend.Now > 1.2);
        Assert.Equal((0, 1), (a.Clicks, b.Clicks));

        scene.Manager.HideScreenImmediately("B");
        var release = new InputScript().Click((float)scene.Backend.Now + 0.1f, ScreenScene.Centre);
        scene.Backend.Script = release;
        scene.Step(20);
        Assert.Equal((1, 1), (a.Clicks, b.Clicks));
    }
}
