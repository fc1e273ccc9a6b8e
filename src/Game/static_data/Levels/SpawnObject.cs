using Entities.MorphsBuilder;

namespace SO.LevelBuilder;

/// <summary>One entry of a level's recipe: a track object, where across the track it stands and what it does.</summary>
public sealed class SpawnObject
{
    public ObjectID id;
    public SpawnType positionType;
    public ActionType action = ActionType.Add;
    public float value = 100f;
    public ObjectID includeObjID = ObjectID.Money;
    public int indexInCategory;

    /// <summary>Stands on the player's lane only, not repeated on the rival's: a right gate she alone is offered.</summary>
    public bool playerLaneOnly;

    public bool IsScaleable => ObjectsPool.scaleables.Contains(id);

    public bool IsPositioner => ObjectsPool.positioners.Contains(id);

    public bool IsCloth3d => ObjectsPool.Clothes3D.Contains(id);
}
