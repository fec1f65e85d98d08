using System.Runtime.InteropServices;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// Gives back what loading a screen used for a moment: the large buffers its pictures were decoded into, and the
/// native heap the graphics driver grew while it compiled and uploaded (glibc keeps freed pages otherwise, which on a
/// software driver is tens of megabytes for the rest of the run).
/// </summary>
public static partial class LoadingMemory
{
    private static bool _noTrim = !OperatingSystem.IsLinux();

    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        if (_noTrim) return;
        // Only glibc has it; elsewhere (musl) the collection above is all there is.
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _noTrim = true; }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
