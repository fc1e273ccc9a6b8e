using Engine.Core;
using SO.LevelBuilder;

namespace Runner.Level;

/// <summary>A spot inside a positioner where one object of <see cref="id"/> is placed.</summary>
public class MonoSpawner : Component
{
    /// <summary>The object kind comes from the recipe (set through <see cref="PositionerAfterPath"/>).</summary>
    public bool fromList = true;
    public ObjectID id;
}
