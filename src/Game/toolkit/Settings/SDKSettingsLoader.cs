using System.Diagnostics.CodeAnalysis;
using Engine.Storage;

namespace Zarno.ZarnoToolKit.Runtime;

/// <summary>
/// Loads the SDK settings record on first use and releases it when <see cref="Instance"/> is set to none; the next
/// read loads it again. A missing or unreadable record is reported and replaced by the defaults.
/// </summary>
public class SDKSettingsLoader(Resources resources, ZarnoGamesLoger loger, Func<string, string?>? environmentVariable = null)
{
    private readonly Encryption _encryption = new(resources, environmentVariable ?? Environment.GetEnvironmentVariable);
    private SDKSettings? _instance;

    /// <summary>How many times the record was read from the resources; shows when it is cached and when released.</summary>
    public int LoadCount { get; private set; }

    public bool IsLoaded => _instance is not null;

    /// <summary>The loaded record, loading it first if needed. Setting none releases it; other values are ignored.</summary>
    [AllowNull]
    public SDKSettings Instance
    {
        get => _instance ??= Load();
        set
        {
            if (value is null)
                _instance = null;
        }
    }

    /// <summary>Starts reading the record on a worker, for the first load to find it read (<see cref="Resources.Prefetch{T}"/>).</summary>
    public static void Prefetch(Resources resources) => resources.Prefetch<SDKSettings>(SDKSettings.ResourcePath);

    protected virtual SDKSettings Load()
    {
        LoadCount++;
        var settings = Read();
        settings.Attach(_encryption, loger);
        return settings;
    }

    private SDKSettings Read()
    {
        try
        {
            if (resources.TryLoad<SDKSettings>(SDKSettings.ResourcePath, out var settings))
                return settings;
            loger.DebugError("SDK settings not found at " + resources.FileOf(SDKSettings.ResourcePath) + "; using the defaults");
        }
        catch (ResourceLoadException exception)
        {
            loger.DebugError("SDK settings could not be read: " + exception.Message + "; using the defaults");
        }

        return new SDKSettings();
    }
}
