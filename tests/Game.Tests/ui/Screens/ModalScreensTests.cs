/*
 * Shows each pop-up by its key in a booted game, then checks the colour and size of its images.
 * The images are found by object name, so renaming a backdrop or card in a screen affects this
 * test.
 */
using Engine.UI;
using Infrastructure.Services.UI;

namespace Game.Tests.UI.Screens;

public sealed class ModalScreensTests
{
    /// <summary>The pop-ups over a scene: nothing of the scene may show through their cards.</summary>
    [Theory]
    [InlineData(ScreenKeys.RewardScreen)]
    [InlineData(ScreenKeys.HomeItemUpgrade)]
    [InlineData(ScreenKeys.PetArrival)]
    public void A_pop_up_dims_the_whole_scene_and_its_cards_are_opaque(string key)
    {
        using var game = new GameHost().Boot();
        var screen = Module.Ui.UiScreenManager.Instance!.ShowScreen(key)!.GameObject;
        game.Host.Step(30);
        var screenRect = game.World.Screen;

        // Two backdrops make SingleOrDefault throw, and none gives null, which the next check
        // reports.
        var backdrop = screen.GetComponentsInChildren<Image>().SingleOrDefault(i => i.GameObject.Name == "Backdrop");
        Assert.NotNull(backdrop);
        Assert.InRange(backdrop.Color.A, 0.3f, 0.95f);
        var area = backdrop.RectTransform.ScreenRect();
        Assert.True(area.Width >= screenRect.Width && area.Height >= screenRect.Height, "the backdrop covers the whole window");
        var cards = screen.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name is "Card" || i.GameObject.Name.EndsWith("Panel", StringComparison.Ordinal)
            || i.GameObject.Name is "Preview" or "Current" or "Better").ToList();
        // Assert.All passes on an empty list, so this check keeps a failed name match from looking
        // like success.
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.Equal(1f, c.Color.A));
    }
}
