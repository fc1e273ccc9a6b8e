using SO.LevelBuilder;

namespace Runner.Companion;

/// <summary>The companion character of a level scene, told the level when its world is built.</summary>
public interface IBeau
{
    void Initialize(LevelMetaData levelMeta);
}
