using System.Globalization;
using Content;
using Content.Materials;
using Content.Models;
using Content.Scenes;
using Engine.Core;
using Engine.Rendering.Meshes;
using Engine.Storage;
using Game.Tools.Editor.Document;
using Game.Tools.Editor.View;
using Game.Tools.Hosting;
using Game.Tools.Levels;

namespace Game.Tools.Editor;

/// <summary>
/// The <c>--edit-level</c> tool: opens a catalogue level (by its number, from 1) or a new one in the editor's window,
/// over the resources folder the designers keep (the repository's, or one given with <c>--resources</c>).
/// </summary>
public static class LevelEditor
{
    public const string Flag = "--edit-level";
    public const string Arguments = "N|new [--resources DIR] [--at METRES] [--select ENTRY] [--view top|runner] " + ToolWindowOptions.Syntax;
    public const string SceneName = "Level Editor";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 0 || !(args[0] == "new" || int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out _)))
        {
            Console.Error.WriteLine($"usage: {ToolProgram.Name} {Flag} {Arguments}");
            return 2;
        }

        var rest = args.Skip(1).ToList();
        if (Take(rest, "--resources") is not { } resources || Take(rest, "--at") is not { } at || Take(rest, "--select") is not { } select
            || Take(rest, "--view") is not { } view)
            return 2;
        if (view is not ("" or "top" or "runner"))
        {
            Console.Error.WriteLine("--view needs top or runner.");
            return 2;
        }

        resources = resources.Length > 0 ? resources : LevelCommands.DefaultResourcesDirectory;
        if (!Number(at, "--at", out var distance) || !Number(select, "--select", out var entry))
            return 2;

        if (!Directory.Exists(resources))
        {
            Console.Error.WriteLine($"There is no resources folder \"{Path.GetFullPath(resources)}\"; run from the repository's root or give --resources DIR.");
            return 2;
        }

        var level = args[0];
        var picked = select.Length > 0 ? (int)entry : -1;
        return ToolWindow.Run(Flag, rest, world => Open(world, resources, level, distance, picked, topView: view != "runner"), size: (1600, 900));
    }

    /// <summary>
    /// Registers the editor's scene over <paramref name="resources"/> for level <paramref name="level"/> ("new" or a
    /// number from 1), looking at <paramref name="distance"/> along the track with recipe entry <paramref name="entry"/>
    /// picked (−1 for none), from above or from the runner's camera; returns the scene's name.
    /// </summary>
    public static string Open(World world, string resources, string level, float distance = 0f, int entry = -1, bool topView = true)
    {
        world.Resources = new Resources(resources);
        GameContent.RegisterAssets(world);
        var workspace = new EditorWorkspace(world);
        var number = level == "new" ? 0 : int.Parse(level, CultureInfo.InvariantCulture);
        if (level != "new" && (number < 1 || number > workspace.File.Count))
            throw new ArgumentOutOfRangeException(nameof(level), number, $"The catalogue has levels 1 to {workspace.File.Count}.");
        var document = level == "new" ? workspace.New() : workspace.Open(number - 1);
        document.Select(entry);
        world.Scenes.Register(SceneName, w => Build(w, workspace, document, distance, topView));
        return SceneName;
    }

    /// <summary>Takes <paramref name="flag"/> and its value out of <paramref name="args"/>: the value, "" when absent, null (said why) when the value is missing.</summary>
    private static string? Take(List<string> args, string flag)
    {
        var at = args.IndexOf(flag);
        if (at < 0)
            return "";
        if (at + 1 >= args.Count)
        {
            Console.Error.WriteLine($"{flag} needs a value.");
            return null;
        }

        var value = args[at + 1];
        args.RemoveRange(at, 2);
        return value;
    }

    private static bool Number(string text, string flag, out float value)
    {
        value = 0f;
        if (text.Length == 0 || float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && value >= 0f)
            return true;
        Console.Error.WriteLine($"{flag} needs a number of 0 or more.");
        return false;
    }

    private static void Build(World world, EditorWorkspace workspace, LevelDocument document, float distance, bool topView)
    {
        SceneKit.AddLightsAndSky(world, Engine.Core.Color.FromHex("#6DB8F2"), Engine.Core.Color.FromHex("#DDF0FF"), Engine.Core.Color.FromHex("#FCE9F3"), fogStart: 90f, fogEnd: 260f);
        SceneKit.AddMainCamera(world, new System.Numerics.Vector3(0f, 40f, -14f), new System.Numerics.Vector3(70f, 0f, 0f));
        ModelKit.Part(world.CreateObject("Backdrop").Transform, "Base Ground", MeshCache.Get(world, "Scene/Base Ground", static () => Primitives.Plane(1200f, 1200f)),
            GameMaterials.Ground, new System.Numerics.Vector3(0f, -0.12f, 150f));
        var view = LevelEditorView.Create(world, workspace, document);
        view.ScrubTo(distance);
        view.TopView = topView;
    }
}
