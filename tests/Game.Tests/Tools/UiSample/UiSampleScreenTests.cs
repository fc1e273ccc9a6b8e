/*
 * Plays the sample screen on a scripted pointer: two clicks on the reward button, then one on
 * continue. The templates are registered before the screen manager is instantiated from them, and
 * the clicks' times decide where the test may stop to look.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Game.Tools.UiSample;
using Module.Ui;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class UiSampleScreenTests
{
    // On the 540×960 screen: the reward button is centred at canvas (0, -330), the continue button at (0, -540).
    private static readonly Vector2 RewardButton = new(270f, 480f - 165f);
    private static readonly Vector2 ContinueButton = new(270f, 480f - 270f);

    [Fact]
    public void The_sample_screen_from_the_shipped_storage_pays_its_reward_and_comes_back_after_continue()
    {
        var script = new InputScript().Click(1.2f, RewardButton).Click(1.4f, RewardButton).Click(1.6f, ContinueButton);
        using var scene = new ScreenScene(script, withManager: false);
        WidgetTemplates.Register(scene.World.Templates);
        UiSampleTemplate.Register(scene.World.Templates);
        var manager = scene.World.Templates.Instantiate(ModuleUiTemplates.ScreenManager).GetComponent<UiScreenManager>()!;

        var screen = (UiSampleScreen)manager.ShowScreen(UiSampleScreen.Key, 3)!;
        Assert.Equal("LEVEL 3", screen.Transform.Find("Safe/TopBar/Level/Label")!.GameObject.GetComponent<Text>()!.Value);

        // Stops after the reward clicks at 1.2 and 1.4 but before continue at 1.6, so the values
        // include the second click.
        scene.StepUntil(() => scene.Backend.Now > 1.5, 200);
        Assert.Equal(0.65f, screen.styleMeter!.Value, 4);
        Assert.Equal("2,000", screen.coinsLabel!.Value);
        Assert.False(screen.rewardButton!.Interactable);

        scene.StepUntil(() => screen.IsDestroyed, 60);
        Assert.Empty(manager.ActiveScreens);
        scene.StepUntil(() => manager.IsScreenActive(UiSampleScreen.Key), 60);
        // The screen that returns has to be a new instance, as the first was destroyed.
        Assert.NotSame(screen, manager.ActiveScreens[0]);
    }
}
