/*
 * Builds the pause card from ScreenKit pieces and hands its four buttons to a PauseScreen on the
 * root, which attaches the click handlers and raises an event for each choice; ScreenTemplates
 * registers Build as the factory for the Pause key.
 */
using System.Numerics;
using Engine.Core;
using UI.Style;

namespace UI.Screens.Pause;

/// <summary>The pause card: "PAUSED" over four wide buttons, resume first and quit last.</summary>
public static class PauseTemplate
{
    public const float ButtonWidth = 620f;

    public static GameObject Build(World world)
    {
        var (root, _, safe) = ScreenKit.Root(world, "PauseScreen", backdrop: true);
        var card = ScreenKit.ModalCard(safe, new Vector2(820f, 1120f), "PAUSED", UiPalette.Lilac);
        var resume = ScreenKit.WideButton(card, "Resume", "RESUME", ButtonStyle.Primary, ButtonWidth, 250f);
        resume.PreferredFocus = true;
        var settings = ScreenKit.WideButton(card, "Settings", "SETTINGS", ButtonStyle.Secondary, ButtonWidth, 40f);
        var mainMenu = ScreenKit.WideButton(card, "MainMenu", "MAIN MENU", ButtonStyle.Secondary, ButtonWidth, -150f);
        var quit = ScreenKit.WideButton(card, "Quit", "QUIT", ButtonStyle.Secondary, ButtonWidth, -340f);
        var note = ScreenKit.Line(card, "Note", "The main menu starts this level again.", UiMetrics.CaptionSize, new Vector2(0f, -470f), new Vector2(720f, 60f));
        note.Color = UiPalette.Ink;
        // The fields are filled before the component is added, so InitializeButtons finds them; a
        // button left null is skipped there without an error and its press does nothing.
        root.AddComponent(new PauseScreen
        {
            resumeBtn = resume,
            settingsBtn = settings,
            mainMenuBtn = mainMenu,
            quitBtn = quit,
        });
        return root;
    }
}
