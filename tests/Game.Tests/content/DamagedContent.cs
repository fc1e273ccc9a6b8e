namespace Game.Tests.ContentTests;

/// <summary>A copy of the shipped content assets in a folder of its own, to be damaged by a test and removed after it.</summary>
internal sealed class DamagedContent : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    private static readonly string[] Assets = ["Content", "Gameplay/_GlobalSettings", "Gameplay/Runner/Outfits"];

    public DamagedContent()
    {
        foreach (var asset in Assets)
        {
            foreach (var file in System.IO.Directory.GetFiles(Path.Combine(Shipped, asset), "*.json", SearchOption.AllDirectories))
            {
                var target = Path.Combine(Directory, Path.GetRelativePath(Shipped, file));
                System.IO.Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    public string Directory { get; } = Path.Combine(Path.GetTempPath(), $"content-{Guid.NewGuid():N}");

    /// <summary>Replaces the one place of <paramref name="intact"/> in the asset at <paramref name="path"/> with <paramref name="damaged"/>.</summary>
    public DamagedContent Damage(string path, string intact, string damaged)
    {
        var file = Path.Combine(Directory, path + ".json");
        var text = File.ReadAllText(file);
        var at = text.IndexOf(intact, StringComparison.Ordinal);
        Assert.True(at >= 0 && text.IndexOf(intact, at + 1, StringComparison.Ordinal) < 0, $"\"{intact}\" is not in {path} exactly once");
        File.WriteAllText(file, text[..at] + damaged + text[(at + intact.Length)..]);
        return this;
    }

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}
