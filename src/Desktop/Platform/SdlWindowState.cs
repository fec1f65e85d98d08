using System.Runtime.InteropServices;

namespace LifeLadder.Desktop.Platform;

/// <summary>Whether the SDL window is minimised, read from SDL_GetWindowFlags; false when SDL cannot be asked.</summary>
public sealed class SdlWindowState
{
    private const uint Hidden = 0x8, Minimized = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlagsFn(IntPtr window);

    private readonly GetWindowFlagsFn? _flags;
    private readonly IntPtr _window;

    public SdlWindowState(IntPtr window)
    {
        _window = window;
        var lib = SdlLibrary.Handle;
        if (window != IntPtr.Zero && lib != IntPtr.Zero && NativeLibrary.TryGetExport(lib, "SDL_GetWindowFlags", out var f))
            _flags = Marshal.GetDelegateForFunctionPointer<GetWindowFlagsFn>(f);
    }

    /// <summary>Minimised or hidden: nobody sees the game, so it rests as a phone game does in the background.</summary>
    public bool Away => _flags != null && (_flags(_window) & (Hidden | Minimized)) != 0;
}
