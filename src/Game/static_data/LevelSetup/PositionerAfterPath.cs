using Engine.Core;
using SO.LevelBuilder;

namespace Runner.Level;

/// <summary>A group layout of spots (a row, a curve, a snake) whose spots all take the same object kind.</summary>
public class PositionerAfterPath : Component
{
    /// <summary>Sets <paramref name="id"/> on every active spot below this object.</summary>
    public void SetupSpawners(ObjectID id)
    {
        foreach (var spawner in GameObject.GetComponentsInChildren<MonoSpawner>())
            spawner.id = id;
    }
}
