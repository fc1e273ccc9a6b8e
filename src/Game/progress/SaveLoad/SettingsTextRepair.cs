using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Data;
using Engine.Core;
using Engine.Storage;

namespace Infrastructure.Services.SaveLoad;

/// <summary>
/// The settings are the one part of a stored progress text worth saving member by member: a switch or key list
/// holding a value of the wrong kind gets a new game's value for that member, and the rest of the text (the player's
/// progress) still loads. Anything else wrong is left for the reader to report.
/// </summary>
public static class SettingsTextRepair
{
    private const string SettingsKey = "settingsData";

    /// <summary>
    /// <paramref name="text"/> with every unreadable settings member replaced by its default (and a warning for each),
    /// or <paramref name="text"/> itself when there is nothing to put right or it is not a JSON object at all.
    /// Without a log the repair is silent.
    /// </summary>
    public static string Repair(string text, Log? log)
    {
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return text;
        }

        if (root is null || !root.TryGetPropertyValue(SettingsKey, out var stored) || stored is null)
            return text;
        var defaults = JsonNode.Parse(JsonRecords.Serialize(SettingsData.NewGame()))!.AsObject();
        var repaired = new List<string>();
        if (stored is JsonObject settings)
            RepairRecord(settings, defaults, typeof(SettingsData), SettingsKey, repaired);
        else
        {
            root[SettingsKey] = defaults;
            repaired.Add(SettingsKey);
        }

        if (repaired.Count == 0)
            return text;
        foreach (var path in repaired)
            log?.Warning($"The saved setting \"{path}\" could not be read; using its default.");
        return root.ToJsonString();
    }

    private static void RepairRecord(JsonObject stored, JsonObject defaults, Type type, string path, List<string> repaired)
    {
        foreach (var key in stored.Select(p => p.Key).ToList())
        {
            if (!defaults.TryGetPropertyValue(key, out var fallback) || fallback is null)
                continue;
            var value = stored[key];
            var memberPath = path + "." + key;
            if (fallback is JsonObject nestedDefaults && value is JsonObject nested && type.GetField(key, BindingFlags.Public | BindingFlags.Instance) is { } field)
            {
                RepairRecord(nested, nestedDefaults, field.FieldType, memberPath, repaired);
                continue;
            }

            if (Reads(key, value, type))
                continue;
            stored[key] = fallback.DeepClone();
            repaired.Add(memberPath);
        }
    }

    private static bool Reads(string key, JsonNode? value, Type type)
    {
        var probe = new JsonObject { [key] = value?.DeepClone() };
        try
        {
            JsonRecords.Deserialize(probe.ToJsonString(), type);
            return true;
        }
        catch (JsonRecordException)
        {
            return false;
        }
    }
}
