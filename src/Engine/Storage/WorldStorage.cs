using Engine.Core;

namespace Engine.Storage;

/// <summary>A world's player data and asset folder.</summary>
public sealed class WorldStorage
{
    private WorldStorage()
    {
    }

    /// <summary>The key-value store of the player's data; in memory until a host opens a file-backed one.</summary>
    public PreferenceStore Preferences { get; set; } = PreferenceStore.InMemory();

    /// <summary>Where assets are loaded from by path.</summary>
    public Resources Resources { get; set; } = Resources.NextToProgram();

    public static WorldStorage Of(World world) => world.Systems.GetOrAdd(static () => new WorldStorage());
}
