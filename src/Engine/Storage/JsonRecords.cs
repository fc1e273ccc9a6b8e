using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Compact JSON of plain records: fields and properties in declaration order, enums as integers,
/// missing keys keep the constructor's values, unknown keys are ignored.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;
}
