/*
 * The tests drive full games through simulated keys or pad input and check that screens, focus and
 * prompts follow the device in use. The longest one goes from the guide through a run and its
 * result screen to the next menu. Back and HoldRun map one action to the matching control of
 * either device, so the same test body serves both. Held controls keep their state between frames,
 * so a test that sets one must also let it go.
 */
using System.Numerics;
using Engine.Input;
using Game.Tests.Meta.Home;
using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.UI;
using Infrastructure.States;
using UI.Screens.Guide;
using UI.Screens.Lose;
using UI.Screens.MainMenu;
using UI.Screens.Shop;
using UI.Screens.Win;

namespace Game.Tests.UI;

/// <summary>The game played with the keys only, or with a pad only: never a pointer event.</summary>
public sealed class KeysAndPadPlayTests
{
    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void A_whole_level_its_result_screens_and_the_next_levels_menu_go_without_the_pointer(InputDevice device)
    {
        using var game = new PlayLoopGame(realPlayer: true);
        var guide = game.Shown(game.Screen<GuideScreen>(ScreenKeys.GuideScreen));
        // The guide must be activated before the back key is sent, or the press could come too
        // early to close it.
        game.StepUntil(() => guide.IsActivated);
        Back(game, device);
        var menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        Assert.Equal(device == InputDevice.Gamepad ? "Start" : "SPACE / ENTER", menu.startKeysLabel!.Value);

        // The start button has the focus first: Enter or A starts the run.
        game.Step();
        var events = Engine.UI.EventSystem.Of(game.World);
        Assert.True(events.ShowsFocus);
        Assert.Same(menu.startBtn!.GetComponent<Engine.UI.Button>(), events.Focused);
        if (device == InputDevice.Keyboard)
            game.Tap(KeyCode.Return);
        else
            game.PadTap(PadButton.A);
        Assert.Equal(GameLoopStateType.InGame, game.Loop.State);
        HoldRun(game, device, true);
        // Allows up to 7200 frames, and accepts a win or a loss: nobody steers, so the outcome is
        // not what is tested.
        game.StepUntil(() => game.Loop.State is GameLoopStateType.Win or GameLoopStateType.Lose, 60 * 120);
        // Let go before the result screens, so that the run control is not still held while their
        // buttons are pressed.
        HoldRun(game, device, false);

        // The loop state changes before the result screen exists, so the screen is awaited
        // separately.
        game.StepUntil(() => game.Screen<LoseScreen>(ScreenKeys.Lose) is not null || game.Screen<WinScreen>(ScreenKeys.Win) is not null);
        if (game.Loop.State == GameLoopStateType.Lose)
        {
            var lose = game.Shown(game.Screen<LoseScreen>(ScreenKeys.Lose));
            game.PressWith(device, lose.retryBtn!);
        }
        else
        {
            var win = game.Shown(game.Screen<WinScreen>(ScreenKeys.Win));
            // ContinueWin decides which buttons to press, and the callback makes those presses
            // come from the tested device.
            game.ContinueWin(win, target => game.PressWith(device, target));
        }

        game.Game.StepUntilNextLevel();
        Assert.NotNull(game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu)));
        Assert.Equal(device, game.World.Input.LastDevice);
    }

    [Fact]
    public void The_guide_names_the_run_and_steering_controls_of_the_device_used_last()
    {
        using var game = new PlayLoopGame();
        var guide = game.Shown(game.Screen<GuideScreen>(ScreenKeys.GuideScreen));
        var prompts = guide.GameObject.GetComponentsInChildren<global::UI.Widgets.DevicePrompt>();
        // Reads the labels anew on each call, in hierarchy order: the run prompt, then the
        // steering prompt.
        string Shown() => string.Join(" | ", prompts.Select(p => p.label!.Value));

        Assert.Equal("Hold to run | Drag or use the arrow keys to steer", Shown());
        // Down is used for its device, not its action: the guide stays open and its prompts
        // change.
        game.Tap(KeyCode.DownArrow);
        Assert.Equal("Hold UP / W to run | Steer with LEFT / A and RIGHT / D", Shown());
        game.PadTap(PadButton.DPadDown);
        Assert.Equal("Hold A / RT to run | Steer with the left stick or the D-pad", Shown());
        // Script times count from the backend's start, so the moves are placed relative to the
        // present. The five steps below must reach beyond the later one, at 0.05 s.
        var now = (float)game.Game.Backend.Now;
        game.Game.Backend.Script = new Engine.Hosting.InputScript().Move(now + 0.02f, new Vector2(10f, 10f)).Move(now + 0.05f, new Vector2(200f, 300f));
        game.Step(5);
        Assert.Equal("Hold to run | Drag or use the arrow keys to steer", Shown());
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void The_shop_opens_from_the_focused_button_and_the_back_key_or_b_closes_it(InputDevice device)
    {
        using var game = new PlayLoopGame();
        game.DismissGuide();
        var menu = game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));

        game.PressWith(device, menu.shopBtn!);
        var shop = game.Shown(game.Screen<ShopMenuScreen>(ScreenKeys.ShopMenu));
        Assert.Contains(ScreenKeys.ShopMenu, game.ActiveKeys);
        Back(game, device);
        game.Step(5);

        // Closing may destroy the screen or just deactivate it, and either is accepted.
        Assert.True(shop.IsDestroyed || !game.ActiveKeys.Contains(ScreenKeys.ShopMenu));
        Assert.True(menu.container!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One axis per case: stick up must move her along Z, stick right along X, by more than half a
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void At_home_the_pads_stick_walks_her(float x, float y)
    {
        using var home = new HomeGame();
        var player = GameSceneControl.Instance!.Player!.Transform;
        var start = player.Position;
        var pad = home.Game.World.Input.Pad;
        pad.Connect("Test pad", canRumble: false);

        // The stick keeps this position through all the steps until it is set back to zero.
        pad.SetLeftStick(new Vector2(x, y));
        home.StepSeconds(0.8f);
        pad.SetLeftStick(Vector2.Zero);

        var moved = player.Position - start;
        Assert.True(x == 0f ? moved.Z > 0.5f : moved.X > 0.5f, $"moved by {moved}");
    }

    private static void Back(PlayLoopGame game, InputDevice device)
    {
        if (device == InputDevice.Keyboard)
            game.Tap(KeyCode.Escape);
        else
            game.PadTap(PadButton.B);
    }

    /// <summary>
    /// Presses or releases the run control: the up arrow, or the second trigger value, from 0
    /// (released) to 1 (fully pulled). Call it with false after a call with true.
    /// </summary>
    private static void HoldRun(PlayLoopGame game, InputDevice device, bool on)
    {
        var input = game.World.Input;
        if (device == InputDevice.Keyboard)
        {
            if (on)
                input.PressKey(KeyCode.UpArrow);
            else
                input.ReleaseKey(KeyCode.UpArrow);
        }
        else
        {
            input.Pad.SetTriggers(0f, on ? 1f : 0f);
        }
    }
}
