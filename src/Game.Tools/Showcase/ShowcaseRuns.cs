using Engine.Core;
using Game.Tools.Hosting;

namespace Game.Tools.Showcase;

/// <summary>The scenes the showcase tools open: each registers what it needs and returns the scene to load.</summary>
internal static class ShowcaseRuns
{
    public static string Showcase(World world)
    {
        ShowcaseScene.Register(world);
        return ShowcaseScene.Name;
    }

    public const string WardrobeSyntax = "[--pose STATE] " + ToolWindowOptions.Syntax;

    /// <summary>
    /// The wardrobe grid; with <c>--pose STATE</c> every runner plays that state of her animator (a dance, a trick,
    /// the cry), the other arguments as for every scene tool.
    /// </summary>
    public static int Wardrobe(IReadOnlyList<string> args)
    {
        var at = args.ToList().IndexOf("--pose");
        if (at < 0)
            return ToolWindow.Run("--wardrobe", args, world => Wardrobe(world, null));
        if (at + 1 >= args.Count || args[at + 1].Length == 0 || args[at + 1].StartsWith("--", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("--pose needs the name of an animation state, such as \"Dance Cheer\".");
            return 2;
        }

        var pose = args[at + 1];
        return ToolWindow.Run("--wardrobe", [.. args.Take(at), .. args.Skip(at + 2)], world => Wardrobe(world, pose));
    }

    private static string Wardrobe(World world, string? pose)
    {
        WardrobeShowcase.Register(world, pose);
        return WardrobeShowcase.Name;
    }

    public static string Effects(World world)
    {
        EffectsShowcase.Register(world);
        return EffectsShowcase.Name;
    }

    /// <summary>The showcase without its own interface, under the sample screen of the shared UI style.</summary>
    public static string UiSampleScreen(World world)
    {
        ShowcaseScene.Register(world, withInterface: false);
        UiSample.UiSample.OpenAfterLoad(world);
        return ShowcaseScene.Name;
    }
}
