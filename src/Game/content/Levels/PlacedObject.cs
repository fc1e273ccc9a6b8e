using System.Numerics;
using SO.LevelBuilder;

namespace Content.Levels;

/// <summary>One track object of an assembled level: what it is, which recipe entry made it, where it stands.</summary>
public sealed class PlacedObject
{
    public ObjectID id;
    public string template = "";

    /// <summary>Position of the recipe entry in the level's <see cref="LevelBuilder.objects"/>.</summary>
    public int recipeIndex;

    /// <summary>On the opponent's lane rather than the player's.</summary>
    public bool opponentSide;

    /// <summary>Distance along the track, in world units.</summary>
    public float distance;
    public Vector3 position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;

    /// <summary>The setup of a gate, pickup or customizing obstacle; unused by other kinds.</summary>
    public GateSetup gate = new();
}
