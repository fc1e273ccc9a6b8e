using Engine.Storage;

namespace Game.Tests.Toolkit;

/// <summary>A resources folder of its own, removed afterwards.</summary>
internal sealed class TempResources : IDisposable
{
    public TempResources()
    {
        Root = Path.Combine(Path.GetTempPath(), "toolkit-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Resources = new Resources(Root);
    }

    public string Root { get; }

    public Resources Resources { get; }

    public void Write(string path, string json)
    {
        var file = Resources.FileOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>Copies a shipped resource of the game into this folder.</summary>
    public void CopyShipped(string path) => Write(path, File.ReadAllText(Resources.NextToProgram().FileOf(path)));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
