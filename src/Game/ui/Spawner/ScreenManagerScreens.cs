using Module.Ui;

namespace Infrastructure.Services.UI;

/// <summary>The screen manager of the run, looked up on every call; without one nothing is shown or hidden.</summary>
public sealed class ScreenManagerScreens : IScreens
{
    private static UiScreenManager? UIManager => UiScreenManager.Instance;

    public object? ShowScreen(string key, object? data = null) => UIManager?.ShowScreen(key, data);

    public void HideScreenImmediately(string key) => UIManager?.HideScreenImmediately(key);

    public void HideAllScreensImmediately() => UIManager?.HideAllScreensImmediately();
}
