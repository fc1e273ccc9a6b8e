namespace Infrastructure.Services.UI;

/// <summary>Screens for a game without a screen manager: nothing is shown, as for a key without a template.</summary>
public sealed class NoScreens : IScreens
{
    public object? ShowScreen(string key, object? data = null) => null;

    public void HideScreenImmediately(string key)
    {
    }

    public void HideAllScreensImmediately()
    {
    }
}
