namespace Infrastructure.Services.UI;

/// <summary>The screen manager as the screen service uses it: screens shown and hidden by key.</summary>
public interface IScreens
{
    /// <summary>Shows a fresh screen of <paramref name="key"/>; null when there is no template for it.</summary>
    object? ShowScreen(string key, object? data = null);

    /// <summary>Hides the screen of <paramref name="key"/> at once; nothing when it is not shown.</summary>
    void HideScreenImmediately(string key);

    /// <summary>Hides every shown screen at once.</summary>
    void HideAllScreensImmediately();
}
