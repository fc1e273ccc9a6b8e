using System.Numerics;
using Engine.Core;
using SO.LevelBuilder;

namespace Runner.Level;

/// <summary>
/// The placement data of a level's track objects: which templates make them, the lateral offsets of each
/// <see cref="SpawnType"/> and of the opponent's lane, and the objects placed on each side.
/// </summary>
public class ObjectSpawner : Component
{
    /// <summary>Lateral distance of a left or right object from the lane centre.</summary>
    public const float Offset = 1.5f;

    /// <summary>Where the opponent's lane is, relative to the player's.</summary>
    public static readonly Vector3 opponentOffset = new(-6f, 0f, 0f);

    private static readonly Dictionary<SpawnType, Vector3> Positions = new()
    {
        [SpawnType.Unset] = Vector3.Zero,
        [SpawnType.Left] = new Vector3(-Offset, 0f, 0f),
        [SpawnType.Right] = new Vector3(Offset, 0f, 0f),
    };

    public ObjectsPool pool = new();
    public string emptyObject = "";
    public LevelSetup? levelSetup;

    private readonly List<GameObject> _playerObjects = [];
    private readonly List<GameObject> _opponentObjects = [];

    public IReadOnlyList<GameObject> PlayerObjects => _playerObjects;

    public IReadOnlyList<GameObject> OpponentObjects => _opponentObjects;

    /// <summary>
    /// The lateral offsets an object of <paramref name="type"/> stands at: one offset, or for <see cref="SpawnType.Double"/>
    /// (which has no offset of its own) a pair, left and right.
    /// </summary>
    public static IReadOnlyList<Vector3> LateralOffsets(SpawnType type) =>
        Positions.TryGetValue(type, out var offset) ? [offset] : [Positions[SpawnType.Left], Positions[SpawnType.Right]];

    public void AddPlayerObject(GameObject gameObject) => _playerObjects.Add(gameObject);

    public void AddOpponentObject(GameObject gameObject) => _opponentObjects.Add(gameObject);
}
