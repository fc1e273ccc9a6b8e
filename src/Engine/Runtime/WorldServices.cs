using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;

namespace Engine.Core;

/// <summary>
/// The services of a running world as its properties: each is a module its own floor keeps in the world's
/// <see cref="World.Systems"/>, so the object core below them never names them.
/// </summary>
public static class WorldServices
{
    extension(World world)
    {
        public SceneManager Scenes => SceneManager.Of(world);

        public PhysicsWorld Physics => PhysicsWorld.Of(world);

        public PlatformServices Platform => PlatformServices.Of(world);

        /// <summary>The key-value store of the player's data; in memory until a host opens a file-backed one.</summary>
        public PreferenceStore Preferences
        {
            get => WorldStorage.Of(world).Preferences;
            set => WorldStorage.Of(world).Preferences = value;
        }

        /// <summary>Where assets are loaded from by path.</summary>
        public Resources Resources
        {
            get => WorldStorage.Of(world).Resources;
            set => WorldStorage.Of(world).Resources = value;
        }
    }
}
