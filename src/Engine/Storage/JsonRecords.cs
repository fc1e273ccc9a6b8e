namespace Engine.Storage;

/// <summary>
/// Compact JSON of plain records, the form saved progress and configuration assets use.
/// <list type="bullet">
/// <item>Stored members: public instance fields and public settable properties, in declaration order, base class
/// members first; <c>[JsonIgnore]</c> or <c>[NonSerialized]</c> leaves a member out.</item>
/// <item>Enums as integers (reading also takes a value's name, such as <c>"Bomb"</c>); <c>Vector2/3/4</c> and <c>Quaternion</c> as <c>{"x":..,"y":..,"z":..,"w":..}</c>,
/// <see cref="Core.Color"/> as <c>{"r":..,"g":..,"b":..,"a":..}</c>; lists and arrays as arrays.</item>
/// <item>Floats in the shortest form that reads back to the same value (0.5, 0.1, 1E-05); NaN and infinities as the
/// strings "NaN", "Infinity", "-Infinity".</item>
/// <item>Reading: missing keys keep what the parameterless constructor set, unknown keys are ignored, and
/// <c>null</c> for a list or a record keeps the constructor's value. Nested records are made fresh by their own
/// constructor. Keys match member names exactly.</item>
/// </list>
/// Failures throw <see cref="JsonRecordException"/> naming the JSON path and the problem.
/// </summary>
public static class JsonRecords
{
    /// <summary>
    /// Writes <paramref name="value"/> as its declared type <typeparamref name="T"/> (its run-time type when
    /// <typeparamref name="T"/> is <c>object</c>, abstract or an interface).
    /// </summary>
    public static string Serialize<T>(T value) => Serialize(value, typeof(T));

    /// <inheritdoc cref="Serialize{T}(T)"/>
    public static string Serialize(object? value, Type type)
    {
        if (value is not null && (type == typeof(object) || type.IsAbstract || type.IsInterface) && !IsListType(type))
            type = value.GetType();
        return JsonRecordWriter.Write(value, type);
    }

    /// <summary>
    /// Reads a <typeparamref name="T"/>. The text <c>null</c> gives a freshly constructed record, list or array
    /// (and null for a text or a nullable).
    /// </summary>
    public static T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T))!;

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public static object? Deserialize(string json, Type type) => JsonRecordReader.Read(json, type, content: false);

    /// <summary>
    /// Like <see cref="Deserialize{T}(string)"/>, for content made by hand: "NaN" and "Infinity" are refused as any
    /// other impossible number, and an array of more than <see cref="MaxContentItems"/> entries as an oversized table,
    /// naming their path (a save keeps non-finite numbers for its repair to report).
    /// </summary>
    public static T DeserializeContent<T>(string json) => (T)JsonRecordReader.Read(json, typeof(T), content: true)!;

    /// <inheritdoc cref="JsonRecordReader.MaxContentItems"/>
    public const int MaxContentItems = JsonRecordReader.MaxContentItems;

    private static bool IsListType(Type type) => TypeContract.Of(type).Shape is JsonShape.List;
}
