/*
 * Supplies the plain data types that storage tests write, read and compare. ProgressFixture ties
 * the level, meta, home and mood types into one nested tree. The remaining types each gather
 * special cases, such as inheritance, members that are hard to classify, numeric structs,
 * dictionaries and self-reference. Initial values differ from zero in many places, so a test can
 * tell a field absent from the data from one that was set to zero.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Core;

namespace Engine.Tests.Storage;

// A cut-down saved-progress tree in the style the game's records use: public lowerCamel fields.
public enum Mood
{
    Calm,
    Happy,
    /// <summary>
    /// The gap makes the numeric value 7 differ from the member's position, 2.
    /// </summary>
    Furious = 7,
}

public sealed class LevelPart
{
    public int levelDataIndex;
    public int levelLoopIndex = 1;
}

public sealed class MetaPart
{
    public float money = 150.5f;
    public bool guideShowed;
}

public sealed class RoomPart
{
    public bool opened;
    public float price;
    public List<int> objects = [];
}

public sealed class HomePart
{
    public bool homeOpened;
    public Vector3 lastOpenedPosition;
    /// <summary>
    /// Starts as null, unlike the empty list in RoomPart, so both states occur in one tree.
    /// </summary>
    public List<RoomPart>? roomsData;
}

public sealed class ProgressFixture
{
    public LevelPart levelData = new();
    public MetaPart metaData = new();
    public HomePart homeData = new();
    public Mood mood = Mood.Happy;
    public List<Mood> moods = [];
    public string note = "fresh";
}

public class BaseRecord
{
    public int first = 1;

    public string Named { get; set; } = "n";
}

public sealed class DerivedRecord : BaseRecord
{
    /// <summary>
    /// Backs HandWritten, so the same number is reachable through a private field and a public
    /// property.
    /// </summary>
    private int _handWritten = 4;

    public int second = 2;

    public int Auto { get; set; } = 3;

    public int HandWritten
    {
        get => _handWritten;
        set => _handWritten = value;
    }

    public int third = 5;

    public readonly int readOnly = 6;

    public int Computed => 7;

    [JsonIgnore]
    public int ignored = 8;

    /// <summary>
    /// NonSerialized is the runtime's field marker, whereas JsonIgnore above belongs to
    /// System.Text.Json.
    /// </summary>
    [NonSerialized]
    public int notSerialized = 9;
}

public sealed class Shapes
{
    public Vector2 v2 = new(1f, 2f);
    public Vector3 v3 = new(0.5f, -1f, 3f);
    public Vector4 v4 = new(1f, 2f, 3f, 4f);
    public Quaternion rotation = Quaternion.Identity;
    public Color tint = new(1f, 0.5f, 0.25f);
    public int[] numbers = [1, 2];
    public IReadOnlyList<string> names = ["a"];
    public int? maybe;
    public double precise = 0.1;
}

public sealed class FloatBox
{
    public float value;
}

public sealed class WithDictionary
{
    public Dictionary<string, int> table = [];
}

public sealed class Chain
{
    /// <summary>
    /// Refers to its own type, so instances can nest to any depth or form a loop.
    /// </summary>
    public Chain? next;
}
