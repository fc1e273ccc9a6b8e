using Engine.Core;
using Engine.Storage;

namespace Infrastructure.AssetManagement;

/// <summary>
/// Reads a content asset of named entries. Each entry is checked; a bad one is reported by file, entry and field and
/// left out, as is the second of two entries with one name, so the rest still plays.
/// </summary>
public static class ContentAsset
{
    /// <summary>
    /// The entries of <paramref name="path"/> that pass <paramref name="check"/>, each with what the check made of it.
    /// A file that is missing or cannot be read at all is one problem and gives no entries.
    /// </summary>
    public static List<TMade> Read<TFile, TEntry, TMade>(
        Resources resources,
        string path,
        Func<TFile, TEntry[]> entriesOf,
        Func<TEntry, string> nameOf,
        Func<TEntry, EntryCheck, TMade> check,
        List<ContentProblem> problems)
    {
        var made = new List<TMade>();
        TFile file;
        try
        {
            if (!resources.TryLoad(path, out file!))
            {
                problems.Add(new ContentProblem(path, "file", "file", $"\"{resources.FileOf(path)}\" is missing"));
                return made;
            }
        }
        catch (ResourceLoadException e)
        {
            problems.Add(new ContentProblem(path, "file", "file", e.Message));
            return made;
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        var entries = entriesOf(file);
        for (var i = 0; i < entries.Length; i++)
        {
            var name = nameOf(entries[i]);
            var entry = new EntryCheck(path, string.IsNullOrWhiteSpace(name) ? $"entry {i + 1}" : $"\"{name}\"", problems);
            entry.Name("name", name);
            if (!string.IsNullOrWhiteSpace(name) && !names.Add(name))
                entry.Fail("name", "is used by an earlier entry too");
            var result = check(entries[i], entry);
            if (entry.Passed)
                made.Add(result);
        }

        return made;
    }

    /// <summary>Writes each problem to the log as an error.</summary>
    public static void Report(Log log, IEnumerable<ContentProblem> problems)
    {
        foreach (var problem in problems)
            log.Error("Content: " + problem + "; the entry is left out.");
    }
}
