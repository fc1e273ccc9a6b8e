using Engine.Storage;
using SO.LevelBuilder;

namespace Game.Tools.Editor.Document;

/// <summary>
/// The level being edited: its recipe, the entry selected, and every edit undoable. Each edit keeps the recipe as it
/// was before (a level's recipe is a few kilobytes), so undo and redo give back exactly the earlier recipe and
/// selection whatever the edit was.
/// </summary>
public sealed class LevelDocument
{
    private readonly List<Snapshot> _undo = [];
    private readonly List<Snapshot> _redo = [];
    private readonly EntryDefaults _defaults;
    private string _saved;

    public LevelDocument(int catalogueIndex, LevelBuilder level, EntryDefaults defaults)
    {
        CatalogueIndex = catalogueIndex;
        Level = Copy(level);
        _defaults = defaults;
        _saved = JsonRecords.Serialize(Level);
    }

    private readonly record struct Snapshot(string Recipe, int Selected);

    /// <summary>Where the level stands in the catalogue (its count for a new level, appended when saved).</summary>
    public int CatalogueIndex { get; }

    public LevelBuilder Level { get; private set; }

    /// <summary>The recipe entry selected, or −1.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>The recipe differs from the one last saved (or opened).</summary>
    public bool Dirty => JsonRecords.Serialize(Level) != _saved;

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>After every change of the recipe or of the selection.</summary>
    public event Action? OnChanged;

    public void Select(int entry)
    {
        Selected = entry >= 0 && entry < Level.objects.Length ? entry : -1;
        OnChanged?.Invoke();
    }

    /// <summary>Puts a new entry of <paramref name="kind"/> at slot <paramref name="index"/> and place <paramref name="place"/>; returns its index.</summary>
    public int Place(ObjectID kind, int index, SpawnType place)
    {
        if (kind == ObjectID.Unset || !Enum.IsDefined(kind))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not an object kind.");
        var entry = _defaults.For(kind);
        entry.positionType = place;
        index = Math.Clamp(index, 0, Level.objects.Length);
        Edit(level => level.objects = [.. level.objects[..index], entry, .. level.objects[index..]], index);
        return index;
    }

    /// <summary>Moves entry <paramref name="from"/> to slot <paramref name="to"/> at <paramref name="place"/>.</summary>
    public void Move(int from, int to, SpawnType place)
    {
        Check(from);
        to = Math.Clamp(to, 0, Level.objects.Length - 1);
        if (from == to && Level.objects[from].positionType == place)
            return;
        Edit(level =>
        {
            var list = level.objects.ToList();
            var entry = list[from];
            list.RemoveAt(from);
            entry.positionType = place;
            list.Insert(to, entry);
            level.objects = [.. list];
        }, to);
    }

    public void Delete(int entry)
    {
        Check(entry);
        Edit(level => level.objects = [.. level.objects[..entry], .. level.objects[(entry + 1)..]], Math.Min(entry, Level.objects.Length - 2));
    }

    /// <summary>Puts a copy of <paramref name="entry"/> right after it; returns the copy's index.</summary>
    public int Duplicate(int entry)
    {
        Check(entry);
        var copy = JsonRecords.Deserialize<SpawnObject>(JsonRecords.Serialize(Level.objects[entry]));
        Edit(level => level.objects = [.. level.objects[..(entry + 1)], copy, .. level.objects[(entry + 1)..]], entry + 1);
        return entry + 1;
    }

    /// <summary>Sets <paramref name="field"/> (of entry <paramref name="entry"/> for an entry's field) to <paramref name="text"/>.</summary>
    /// <exception cref="FormatException">The text is not a value of the field; nothing changed.</exception>
    public void Set(RecipeField field, int entry, string text)
    {
        if (field.OfEntry)
            Check(entry);
        var value = field.Parse(text);
        if (Equals(field.Get(Level, entry), value))
            return;
        Edit(level => field.Set(level, entry, value), field.OfEntry ? entry : Selected);
    }

    public bool Undo() => Step(_undo, _redo);

    public bool Redo() => Step(_redo, _undo);

    /// <summary>Marks the recipe as saved as it is now.</summary>
    public void MarkSaved() => _saved = JsonRecords.Serialize(Level);

    private void Edit(Action<LevelBuilder> change, int select)
    {
        _undo.Add(new Snapshot(JsonRecords.Serialize(Level), Selected));
        _redo.Clear();
        change(Level);
        Selected = select >= 0 && select < Level.objects.Length ? select : -1;
        OnChanged?.Invoke();
    }

    private bool Step(List<Snapshot> from, List<Snapshot> to)
    {
        if (from.Count == 0)
            return false;
        to.Add(new Snapshot(JsonRecords.Serialize(Level), Selected));
        var snapshot = from[^1];
        from.RemoveAt(from.Count - 1);
        Level = JsonRecords.Deserialize<LevelBuilder>(snapshot.Recipe);
        Selected = snapshot.Selected;
        OnChanged?.Invoke();
        return true;
    }

    private void Check(int entry)
    {
        if (entry < 0 || entry >= Level.objects.Length)
            throw new ArgumentOutOfRangeException(nameof(entry), entry, $"The recipe has {Level.objects.Length} entries.");
    }

    private static LevelBuilder Copy(LevelBuilder level) => JsonRecords.Deserialize<LevelBuilder>(JsonRecords.Serialize(level));
}
