using Engine.Storage;

namespace Infrastructure.Services.SaveLoad;

/// <summary>Conversions between plain records and their compact JSON text.</summary>
public static class DataExtensions
{
    public static string ToJson<T>(this T record) => JsonRecords.Serialize(record);

    /// <exception cref="JsonRecordException">The text is not a readable <typeparamref name="T"/>.</exception>
    public static T ToDeserialized<T>(this string json) => JsonRecords.Deserialize<T>(json);
}
