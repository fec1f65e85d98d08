/*
 * Finds and loads the SDL library once, on first use of Handle, and hands the same handle to later
 * callers. Candidates are tried lazily in order, ending at the first that loads; zero means none
 * did, and callers must check for it.
 */
using System.Runtime.InteropServices;

namespace LifeLadder.Desktop.Platform;

/// <summary>The SDL2 library MonoGame loaded (the copy under runtimes/ next to the program, else the system's).</summary>
public static class SdlLibrary
{
    private static IntPtr _handle;
    private static bool _tried;

    public static IntPtr Handle
    {
        get
        {
            if (_tried) return _handle;
            // Set before the search so that a failure is remembered as well and not retried on
            // each call.
            _tried = true;
            foreach (var candidate in Candidates())
                if (NativeLibrary.TryLoad(candidate, out _handle)) break;
            return _handle;
        }
    }

    private static IEnumerable<string> Candidates()
    {
        string name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        string rid = RuntimeInformation.RuntimeIdentifier;
        string arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var baseDir = AppContext.BaseDirectory;
        // Most specific folder first, for example runtimes/linux-x64/native.
        yield return Path.Combine(baseDir, "runtimes", $"{os}-{arch}", "native", name);
        yield return Path.Combine(baseDir, "runtimes", rid, "native", name);
        yield return Path.Combine(baseDir, "runtimes", os, "native", name);
        yield return Path.Combine(baseDir, name);
        // A bare name leaves the search to the system's loader.
        yield return name;
    }
}
