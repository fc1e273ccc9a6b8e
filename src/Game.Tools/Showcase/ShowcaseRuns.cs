using Engine.Core;

namespace Game.Tools.Showcase;

/// <summary>The scenes the showcase tools open: each registers what it needs and returns the scene to load.</summary>
internal static class ShowcaseRuns
{
    public static string Showcase(World world)
    {
        ShowcaseScene.Register(world);
        return ShowcaseScene.Name;
    }

    public static string Wardrobe(World world)
    {
        WardrobeShowcase.Register(world);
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
