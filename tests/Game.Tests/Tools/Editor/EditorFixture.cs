/*
 * Gives an editor test its own writable copy of the resources, so saving never alters the shipped
 * files that results are compared with. The constructor copies first, then points a world at the
 * copy, registers the assets and opens the workspace; disposing deletes the copy.
 */
using Content;
using Engine.Core;
using Engine.Storage;
using Game.Tools.Editor.Document;

namespace Game.Tests.Editor;

/// <summary>A copy of the shipped resources in a folder of its own, and the editor's workspace over it.</summary>
internal sealed class EditorFixture : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    public EditorFixture()
    {
        // A fresh GUID keeps tests that run at the same time out of each other's folder.
        Directory = Path.Combine(Path.GetTempPath(), "rr-editor-" + Guid.NewGuid().ToString("N"));
        Copy(Shipped, Directory);
        World = new World { Resources = new Resources(Directory) };
        GameContent.RegisterAssets(World);
        Workspace = new EditorWorkspace(World);
    }

    public string Directory { get; }

    public World World { get; }

    public EditorWorkspace Workspace { get; }

    /// <summary>
    /// Read from disk on every access, so it shows the latest save.
    /// </summary>
    public string CatalogueText => File.ReadAllText(Workspace.CatalogueFile);

    public static string ShippedText(string file) => File.ReadAllText(Path.Combine(Shipped, file));

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);

    /// <summary>
    /// System.IO.Directory is spelled out because the Directory property hides the class name.
    /// </summary>
    private static void Copy(string from, string to)
    {
        System.IO.Directory.CreateDirectory(to);
        foreach (var file in System.IO.Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
