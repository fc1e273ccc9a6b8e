namespace Game.Desktop;

/// <summary>The one place that reads how the program was built; everything else gets it through the world.</summary>
internal static class BuildConfiguration
{
#if DEBUG
    public const bool Development = true;
#else
    public const bool Development = false;
#endif
}
