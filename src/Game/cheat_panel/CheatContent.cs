using Engine.Core;

namespace Module.CheatMenu;

/// <summary>
/// What the cheat panel lists: an ordered list of widget descriptions, starting with the default entries. A game
/// derives its own content and appends its entries with <see cref="AddWidget"/>.
/// </summary>
public class CheatContent
{
    /// <summary>The widget descriptions, in the order the panel shows them.</summary>
    public readonly List<IWidgetData> data = [];

    private readonly World _world;
    private bool _wipeOnQuit;

    public CheatContent(World world)
    {
        _world = world;
        AddWidget(new CheatMenuSeparator.Data("Default"));
        AddWidget(new CheatMenuButton.Data(() => OnUnlockAll(), "Unlock all"));
        AddWidget(new CheatMenuButton.Data(OnClearPrefs, "Clear progress"));
        AddWidget(new CheatMenuSlider.Data(AlphaCheatButton, "Alpha cheat button", 0f, 1f, 1f));
        AddWidget(new CheatMenuSlider.Data(AlphaCheatMenu, "Alpha cheat menu", 0f, 1f, 1f));
        AddWidget(new CheatMenuSeparator.Data("Project"));
    }

    /// <summary>Raised with the opacity the open button should take.</summary>
    public event Action<float>? OnShouldSetOpenButtonAlpha;

    /// <summary>Raised with the opacity the panel should take.</summary>
    public event Action<float>? OnShouldSetCheatPanelAlpha;

    public void AddWidget(IWidgetData widgetData)
    {
        ArgumentNullException.ThrowIfNull(widgetData);
        data.Add(widgetData);
    }

    public void AlphaCheatButton(float alpha) => OnShouldSetOpenButtonAlpha?.Invoke(alpha);

    public void AlphaCheatMenu(float alpha) => OnShouldSetCheatPanelAlpha?.Invoke(alpha);

    /// <summary>Unlocks everything the game has; the base content has nothing to unlock.</summary>
    public virtual void OnUnlockAll()
    {
    }

    /// <summary>
    /// Deletes every stored preference, writes the empty store and quits, so no in-memory state survives. The store is
    /// wiped once more when the quit notification goes out, after the services that save their progress on quit.
    /// </summary>
    public void OnClearPrefs()
    {
        WipePreferences();
        if (!_wipeOnQuit)
        {
            _wipeOnQuit = true;
            _world.Platform.OnApplicationQuit += WipePreferences;
        }

        _world.Platform.Quit();
    }

    private void WipePreferences()
    {
        var preferences = _world.Preferences;
        preferences.DeleteAll();
        preferences.Save();
    }
}
