using Engine.Storage;
using SO.LevelBuilder;

namespace Game.Tools.Editor.Document;

/// <summary>
/// What a new recipe entry of a kind starts as: the first entry of that kind in the catalogue (its action, value and
/// what it carries as designers already set them), or a plain entry of the kind when the catalogue has none.
/// </summary>
public sealed class EntryDefaults(LevelsStorage catalogue)
{
    public SpawnObject For(ObjectID kind)
    {
        foreach (var level in catalogue.levels)
        {
            foreach (var entry in level.objects)
            {
                if (entry.id == kind)
                    return JsonRecords.Deserialize<SpawnObject>(JsonRecords.Serialize(entry));
            }
        }

        return new SpawnObject { id = kind };
    }
}
