/*
 * Follows the guide that a new game opens with, along its two ways on: skipping it at once, or
 * waiting until it activates and offers its own buttons.
 */
using Game.Tests.PlayLoop;
using Infrastructure.Services.UI;
using UI.Screens.Guide;
using UI.Screens.MainMenu;

namespace Game.Tests.UI;

public sealed class GuideSkipTests
{
    [Fact]
    public void A_new_game_shows_the_guide_with_skip_offered_at_once_and_skipping_goes_to_the_menu_for_good()
    {
        using var game = new PlayLoopGame();
        var guide = game.Shown(game.Screen<GuideScreen>(ScreenKeys.GuideScreen));
        Assert.True(guide.skipBtn!.GameObject.ActiveInHierarchy);
        // The three are joined by "or", so a single one being true fails the check.
        Assert.False(guide.IsActivated || guide.backBtn!.GameObject.ActiveSelf || guide.closeBtn!.GameObject.ActiveSelf);

        game.Click(guide.skipBtn);

        Assert.False(guide.IsActivated);
        game.Shown(game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        Assert.Equal([ScreenKeys.MainMenu], game.ActiveKeys);
        // The flag in the progress data is what records that the guide has been seen.
        Assert.True(game.Progress.metaData.guideShowed);
    }

    [Fact]
    public void Once_the_bar_has_filled_skip_gives_way_to_the_guides_own_buttons()
    {
        using var game = new PlayLoopGame();
        var guide = game.Shown(game.Screen<GuideScreen>(ScreenKeys.GuideScreen));

        game.StepUntil(() => guide.IsActivated);

        Assert.False(guide.skipBtn!.GameObject.ActiveSelf);
        Assert.True(guide.backBtn!.GameObject.ActiveSelf && guide.closeBtn!.GameObject.ActiveSelf);
    }
}
