using Engine.Core;
using Engine.UI;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Screens.MainMenu;

namespace Infrastructure.Autoplay;

/// <summary>
/// Reads from the screen whether the main menu is ready to play: a press on the middle of its start button, coming
/// on the next frame, would reach the button (nothing over it, no screen transition blocking input) and start the run.
/// Start-up and level changes are timed to this moment.
/// </summary>
public static class MenuReadiness
{
    public static bool StartTakesPress(World world)
    {
        if (UiScreenManager.Instance?.GetActiveScreen<MainMenuScreen>(ScreenKeys.MainMenu) is not { TakesStart: true, startBtn: { } start })
            return false;
        if (!start.IsActiveAndEnabled || start.GetComponent<RectTransform>() is not { } rect)
            return false;
        return EventSystem.Of(world).PressTargetAt(rect.ScreenRect().Center) == start.GameObject;
    }
}
