using Engine.Core;

namespace Module.CheatMenu;

/// <summary>Decides at start-up whether testers get the cheat panel: always in development builds, otherwise only when asked.</summary>
public static class CheatsStartup
{
    /// <summary>Whether the world's build offers the panel, given the command line's <c>--cheats</c>.</summary>
    public static bool IsAvailable(World world, bool cheatsRequested) => world.DevelopmentBuild || cheatsRequested;

    /// <summary>Creates the panel with the default content when available, open at once with <paramref name="open"/>.</summary>
    public static CheatMenuCanvas? Start(World world, bool cheatsRequested, bool open)
    {
        if (!IsAvailable(world, cheatsRequested || open))
            return null;
        CheatsManager.Initialize(world, new CheatPanel.GameCheatContent(world));
        if (open)
            CheatsManager.CheatPanel?.ShowCheatPanel();
        return CheatsManager.CheatPanel;
    }
}
