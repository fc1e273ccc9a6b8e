using System.Runtime.InteropServices;

namespace Engine.Raylib.Platform;

/// <summary>
/// On Linux, stops glibc's allocator from returning memory to the system after every large free. Software GL
/// (Mesa's llvmpipe) allocates and frees big buffers each frame, and with the default dynamic thresholds that
/// churns mmap and page faults; fixed thresholds (the same as MALLOC_MMAP_THRESHOLD_=32 MiB and
/// MALLOC_TRIM_THRESHOLD_=256 MiB) keep the memory in the heap. Call before the window opens.
/// </summary>
internal static partial class MallocTuning
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Applies the thresholds unless RUNWAYRUSH_MALLOC_TUNING=0; returns whether they were applied.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("RUNWAYRUSH_MALLOC_TUNING") == "0")
            return false;
        try
        {
            return MallOpt(MmapThreshold, 32 * 1024 * 1024) == 1 && MallOpt(TrimThreshold, 256 * 1024 * 1024) == 1;
        }
        catch (DllNotFoundException)
        {
            return false; // not glibc (musl): nothing to tune
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
