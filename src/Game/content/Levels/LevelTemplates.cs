using Engine.Core;

namespace Content.Levels;

/// <summary>
/// Registers one template per assembled level file under the resources' "Levels" folder, named as the catalogue
/// refers to it ("Levels/Level 01"). The file is read each time the level is built.
/// </summary>
public static class LevelTemplates
{
    public const string Folder = "Levels";

    public static void Register(World world)
    {
        var directory = Path.Combine(world.Resources.RootDirectory, Folder);
        if (!Directory.Exists(directory))
            return;
        foreach (var file in Directory.EnumerateFiles(directory, "*.json"))
        {
            var name = Folder + "/" + Path.GetFileNameWithoutExtension(file);
            world.Templates.Register(name, w => LevelTemplateBuilder.Build(w, w.Resources.Load<AssembledLevel>(name), name));
        }
    }
}
