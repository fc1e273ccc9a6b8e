namespace Game.Tests;

/// <summary>
/// The import rule of a project whose top-level folders stand one above another: each may import those below it
/// ("" stands for the files at the project's root).
/// </summary>
internal sealed class FolderLadder(string project, IReadOnlyList<string> bottomFirst)
{
    public static readonly FolderLadder Engine = new(
        "src/Engine",
        ["Input", "Core", "Storage", "Platform", "Physics", "Scenes", "Tweening", "Splines", "Audio", "Animation", "Rendering", "Cameras", "UI", "Runtime", "Hosting"]);

    /// <summary>The tools over their window host, and the program's own files (its tool list and help) on top.</summary>
    public static readonly FolderLadder Tools = new("src/Game.Tools", ["Hosting", "Levels", "UiSample", "Showcase", "Editor", "Packaging", ""]);

    public string Project { get; } = project;

    public static string FolderOf(string file) => file.Contains('/') ? file[..file.IndexOf('/')] : "";

    public bool Allows(string from, string to)
    {
        if (from == to)
            return bottomFirst.Contains(from);
        var fromRank = IndexOf(from);
        var toRank = IndexOf(to);
        return fromRank >= 0 && toRank >= 0 && toRank < fromRank;
    }

    /// <summary>What <paramref name="from"/> may import, for failure messages.</summary>
    public string AllowedFor(string from)
    {
        var rank = IndexOf(from);
        if (rank < 0)
            return "nothing: a file of " + Project + " must sit in one of " + string.Join(", ", bottomFirst);
        return rank == 0 ? "only itself (the ground floor)" : "the floors below it (" + string.Join(", ", bottomFirst.Take(rank).Select(f => f.Length == 0 ? "the root's files" : f)) + ")";
    }

    private int IndexOf(string folder)
    {
        for (var i = 0; i < bottomFirst.Count; i++)
        {
            if (bottomFirst[i] == folder)
                return i;
        }

        return -1;
    }
}
