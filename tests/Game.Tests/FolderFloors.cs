namespace Game.Tests;

/// <summary>
/// The allowed import directions between the game's folders. The ground floor of core/ imports no other game folder;
/// the other folders, bottom to top, import the ground floor and the folders below them; the roof of core/ (start-up, autoplay,
/// states, factory) imports everything.
/// </summary>
internal static class FolderFloors
{
    public static readonly string[] Ground = ["core/Services", "core/Events", "core/Scene", "core/Input", "core/Helpers", "core/AssetManagement"];

    /// <summary>The folders between the floors, bottom first.</summary>
    public static readonly string[] Middle = ["toolkit", "progress", "audio_fx", "appearance", "meta", "static_data", "runner", "ui", "cheat_panel", "content"];

    public static readonly string[] Roof = ["core/Bootstrap", "core/States", "core/Factory", "core/Autoplay"];

    /// <summary>The folder a source file belongs to for these rules: a floor of core/, or a top-level folder.</summary>
    public static string FolderOf(string file)
    {
        var parts = file.Split('/');
        if (parts[0] != "core")
            return parts.Length > 1 ? parts[0] : "";
        return parts.Length > 2 ? "core/" + parts[1] : "core";
    }

    /// <summary>Whether code in <paramref name="from"/> may name types of <paramref name="to"/> (both as <see cref="FolderOf"/> gives them).</summary>
    public static bool Allows(string from, string to)
    {
        if (from == to || Ground.Contains(to) && Ground.Contains(from))
            return true;
        if (Ground.Contains(from))
            return false;
        if (Roof.Contains(from))
            return Known(to);
        if (Ground.Contains(to))
            return Known(from);
        var fromRank = Array.IndexOf(Middle, from);
        var toRank = Array.IndexOf(Middle, to);
        return fromRank >= 0 && toRank >= 0 && toRank < fromRank;
    }

    /// <summary>What <paramref name="from"/> may import, for failure messages.</summary>
    public static string AllowedFor(string from)
    {
        if (Ground.Contains(from))
            return "the ground floor only (" + string.Join(", ", Ground) + ")";
        if (Roof.Contains(from))
            return "every folder";
        var rank = Array.IndexOf(Middle, from);
        if (rank < 0)
            return "nothing: a file must sit in one of " + string.Join(", ", Ground.Concat(Middle).Concat(Roof));
        var below = Middle.Take(rank).ToArray();
        return "core's ground floor" + (below.Length == 0 ? "" : " and the folders below it (" + string.Join(", ", below) + ")");
    }

    private static bool Known(string folder) => Ground.Contains(folder) || Middle.Contains(folder) || Roof.Contains(folder);
}
