using System.Runtime.InteropServices;

namespace LifeLadder.Desktop.Platform;

/// <summary>SDL settings that must be made before the window exists.</summary>
public static class SdlHints
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHintFn([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetEnvFn([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    /// <summary>
    /// Desktops group and label the window by this name instead of "dotnet". SDL 2 reads the X11 class from the
    /// process environment when video starts, which only SDL's own setenv reaches; a value the player set wins.
    /// </summary>
    public static void ApplicationName(string name)
    {
        var lib = SdlLibrary.Handle;
        if (lib == IntPtr.Zero) return;
        if (NativeLibrary.TryGetExport(lib, "SDL_SetHint", out var hint))
            Marshal.GetDelegateForFunctionPointer<SetHintFn>(hint)("SDL_APP_NAME", name);
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_X11_WMCLASS") == null && NativeLibrary.TryGetExport(lib, "SDL_setenv", out var env))
            Marshal.GetDelegateForFunctionPointer<SetEnvFn>(env)("SDL_VIDEO_X11_WMCLASS", name, 0);
    }
}
