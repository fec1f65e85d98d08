using System.Runtime.InteropServices;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// The SDL window behind MonoGame's: whether it is minimised (SDL_GetWindowFlags) and its smallest size
/// (SDL_SetWindowMinimumSize). Without SDL's exports it reports "shown" and sets nothing.
/// </summary>
public sealed class SdlWindowState
{
    private const uint Hidden = 0x8, Minimized = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlagsFn(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetMinimumSizeFn(IntPtr window, int width, int height);

    private readonly GetWindowFlagsFn? _flags;
    private readonly SetMinimumSizeFn? _setMinimum;
    private readonly IntPtr _window;

    public SdlWindowState(IntPtr window)
    {
        _window = window;
        var lib = SdlLibrary.Handle;
        if (window != IntPtr.Zero && lib != IntPtr.Zero && NativeLibrary.TryGetExport(lib, "SDL_GetWindowFlags", out var f))
            _flags = Marshal.GetDelegateForFunctionPointer<GetWindowFlagsFn>(f);
        if (window != IntPtr.Zero && lib != IntPtr.Zero && NativeLibrary.TryGetExport(lib, "SDL_SetWindowMinimumSize", out var m))
            _setMinimum = Marshal.GetDelegateForFunctionPointer<SetMinimumSizeFn>(m);
    }

    /// <summary>Keeps the player from shrinking the window until buttons are too small to hit.</summary>
    public void SetMinimumSize(int width, int height) => _setMinimum?.Invoke(_window, width, height);

    /// <summary>Minimised or hidden: nobody sees the game, so it rests as a phone game does in the background.</summary>
    public bool Away => _flags != null && (_flags(_window) & (Hidden | Minimized)) != 0;
}
