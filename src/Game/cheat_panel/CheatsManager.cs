using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>
/// Creates and removes the cheat panel. Nothing of the panel exists until <see cref="Initialize"/> is called; the
/// panel then lives across scene loads until <see cref="Deinitialize"/>.
/// </summary>
public static class CheatsManager
{
    private static CheatContent? _content;
    private static CheatMenuCanvas? _cheatPanel;

    public static CheatContent? Content => _content;

    /// <summary>The live panel, if one was created.</summary>
    public static CheatMenuCanvas? CheatPanel => _cheatPanel is { IsDestroyed: false } ? _cheatPanel : null;

    /// <summary>
    /// Remembers <paramref name="content"/> and creates the panel for it from the "CheatMenuCanvas" resource, replacing
    /// a panel made before. A missing or broken resource or template is logged as an error and no panel is made.
    /// </summary>
    public static void Initialize(World world, CheatContent content)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(content);
        Deinitialize();
        _content = content;
        CheatMenuTemplates.RegisterMissing(world.Templates);
        _cheatPanel = CreatePanel(world);
        _cheatPanel?.Initialize(content);
    }

    /// <summary>Forgets the panel and the content without touching the world they lived in (a game that has ended).</summary>
    internal static void Forget()
    {
        _cheatPanel = null;
        (_content as IDisposable)?.Dispose();
        _content = null;
    }

    /// <summary>Destroys the panel if there is one and forgets it and the content.</summary>
    public static void Deinitialize()
    {
        if (_cheatPanel is { IsDestroyed: false } panel)
            panel.World.Destroy(panel.GameObject);
        _cheatPanel = null;
        (_content as IDisposable)?.Dispose();
        _content = null;
    }

    private static CheatMenuCanvas? CreatePanel(World world)
    {
        CheatMenuCanvasAsset asset;
        try
        {
            asset = new ResourceAsset<CheatMenuCanvasAsset>(world.Resources, CheatMenuCanvasAsset.ResourceName).Value;
        }
        catch (ResourceLoadException e)
        {
            world.Log.Error($"[Module.CheatMenu] The cheat panel was not created: {e.Message}");
            return null;
        }

        if (string.IsNullOrEmpty(asset.template))
        {
            world.Log.Error($"[Module.CheatMenu] The cheat panel was not created: resource \"{CheatMenuCanvasAsset.ResourceName}\" in "
                + $"\"{world.Resources.FileOf(CheatMenuCanvasAsset.ResourceName)}\" has no \"{nameof(asset.template)}\".");
            return null;
        }

        if (!world.Templates.Has(asset.template))
        {
            world.Log.Error($"[Module.CheatMenu] The cheat panel was not created: no object template is registered under \"{asset.template}\".");
            return null;
        }

        var root = world.Templates.Instantiate(asset.template);
        if (root.GetComponent<CheatMenuCanvas>() is not { } panel)
        {
            world.Log.Error($"[Module.CheatMenu] The cheat panel was not created: template \"{asset.template}\" has no {nameof(CheatMenuCanvas)}.");
            world.Destroy(root);
            return null;
        }

        panel.eventSystemTemplate = asset.eventSystemTemplate;
        panel.widgetsContainer = new WidgetsContainer(asset.widgetsContainer, world.Templates, world.Log);
        if (root.GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = asset.sortingOrder;
        world.Scenes.DontDestroyOnLoad(root);
        return panel;
    }
}
