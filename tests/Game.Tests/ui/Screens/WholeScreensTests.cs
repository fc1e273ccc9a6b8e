/*
 * Shows each registered screen in turn at four window sizes and collects the controls that reach
 * outside the window. Failures are gathered in a list and asserted once at the end, so one run
 * reports every misplaced control of that size.
 */
using Engine.UI;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Screens;
using UI.Screens.MainMenu;
using UI.Screens.Win;

namespace Game.Tests.UI;

public sealed class WholeScreensTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(400, 700)]
    public void Every_button_of_every_screen_lies_inside_portrait_and_landscape_windows(int width, int height)
    {
        using var game = new GameHost(width: width, height: height).Boot();
        var screens = UiScreenManager.Instance!;
        var outside = new List<string>();
        foreach (var key in ScreenTemplates.Screens.Select(s => s.Key))
        {
            // The lose screen is given a cause as its argument; the others get null.
            var screen = screens.ShowScreen(key, key == ScreenKeys.Lose ? Infrastructure.States.LoseCause.Rating : null);
            Assert.NotNull(screen);
            // Positions are measured only after the show animation has ended, within 120 frames.
            Assert.True(game.Host.StepUntil(() => screen.IsShowEnded, 120), $"{key} did not finish appearing");
            OpenHiddenParts(screen);
            game.Host.Step(2);
            var controls = screen.GameObject.GetComponentsInChildren<Selectable>();
            // Without this check a screen with no controls would pass unnoticed.
            Assert.True(controls.Count > 0, $"{key} shows no control to check");
            foreach (var control in controls)
            {
                var rect = control.RectTransform.ScreenRect();
                // One pixel of tolerance on each side: at width 540 a right edge of 541 passes and
                // 541.5 is reported.
                if (rect.X < -1f || rect.Y < -1f || rect.XMax > width + 1f || rect.YMax > height + 1f)
                    outside.Add($"{key}/{control.Name} at ({rect.X:0}, {rect.Y:0}, {rect.Width:0} x {rect.Height:0})");
            }

            // Removes the screen before the next one is shown, so they do not pile up.
            screens.HideScreenImmediately(key);
            game.Host.Step();
        }

        Assert.True(outside.Count == 0, $"At {width}x{height}: " + string.Join("; ", outside));
    }

    /// <summary>The parts a screen shows later or on demand: the main menu's settings card and keys card, the win screen's continue, the reward screen's buttons.</summary>
    private static void OpenHiddenParts(AnimatedScreen screen)
    {
        if (screen.GetComponent<ExpandableSettings>() is { } settings)
        {
            settings.panelRectTr!.GameObject.SetActive(true);
            // Sets the lower anchor to the parent's bottom edge, so the card is measured opened
            // out.
            settings.panelRectTr.AnchorMin = settings.panelRectTr.AnchorMin with { Y = 0f };
            settings.panel!.keysPanel!.Open();
        }

        if (screen is WinScreen win)
            win.nextLevelBtn!.GameObject.SetActive(true);
        if (screen is global::UI.Screens.Reward.RewardScreen reward)
        {
            reward.continueBtn!.GameObject.SetActive(true);
            reward.noThanksBtn!.GameObject.SetActive(true);
        }
    }
}
