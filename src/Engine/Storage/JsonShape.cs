namespace Engine.Storage;

/// <summary>How a type is written as JSON.</summary>
internal enum JsonShape
{
    Boolean,
    Integer,
    Single,
    Double,
    Decimal,
    String,
    Char,
    Enum,
    Nullable,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
    Array,
    List,
    Record,
    Unsupported,
}
