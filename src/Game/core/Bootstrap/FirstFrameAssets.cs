using Engine.Storage;
using Infrastructure.Services.StaticData;
using Zarno.ZarnoToolKit.Runtime;

namespace Infrastructure;

/// <summary>
/// The assets the game reads on its first frame (the configuration, the SDK settings), read ahead on workers while the
/// window opens so that frame finds them parsed. Reading ahead changes only when the files are read, not what the
/// game gets from them: a broken asset gives the same error at the same point.
/// </summary>
public static class FirstFrameAssets
{
    public static void Prefetch(Resources resources)
    {
        StaticDataService.Prefetch(resources);
        SDKSettingsLoader.Prefetch(resources);
    }
}
