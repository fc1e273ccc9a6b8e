using Engine.Hosting;
using Engine.Input;
using Game.Tests.PlayLoop;
using Infrastructure.Autoplay;
using Infrastructure.Services.UI;
using Infrastructure.States;
using UI.Screens.MainMenu;

namespace Game.Tests.Core.Autoplay;

public sealed class MenuReadinessTests
{
    [Fact]
    public void The_menu_counts_as_ready_from_the_frame_after_which_a_press_on_start_starts_the_run()
    {
        // The same game three times: where the check first holds, a press on the frame before is not taken and a
        // press on the frame after starts the run.
        int ready;
        using (var game = MenuAppearing())
        {
            Assert.False(MenuReadiness.StartTakesPress(game.World));
            game.StepUntil(() => MenuReadiness.StartTakesPress(game.World));
            ready = game.World.Time.FrameCount;
        }

        Assert.False(StartsWhenPressedOnFrame(ready));
        Assert.True(StartsWhenPressedOnFrame(ready + 1));
    }

    [Fact]
    public void The_menu_is_not_ready_once_the_run_has_started()
    {
        using var game = MenuAppearing();
        game.StepUntil(() => MenuReadiness.StartTakesPress(game.World));

        game.Tap(KeyCode.Space);

        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        Assert.False(MenuReadiness.StartTakesPress(game.World));
    }

    /// <summary>A new game with the guide just closed: the main menu is on its way in.</summary>
    private static PlayLoopGame MenuAppearing()
    {
        var game = new PlayLoopGame();
        game.DismissGuide();
        Assert.NotNull(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        return game;
    }

    private static bool StartsWhenPressedOnFrame(int frame)
    {
        using var game = MenuAppearing();
        game.StepUntil(() => game.World.Time.FrameCount == frame - 1);
        var start = game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)!.startBtn!;
        game.Game.Backend.Script = new InputScript().Press((float)game.Game.Backend.Now + PlayLoopGame.FrameSeconds, PlayLoopGame.CentreOf(start));
        game.Step();
        Assert.Equal(frame, game.World.Time.FrameCount);
        return game.Loop.State == GameLoopStateType.InGame;
    }
}
