using System.Runtime.InteropServices;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// The SDL window behind MonoGame's: whether it is minimised (SDL_GetWindowFlags) and its smallest size
/// (SDL_SetWindowMinimumSize) and its icon (SDL_SetWindowIcon). Without SDL's exports it reports "shown" and
/// sets nothing.
/// </summary>
public sealed class SdlWindowState
{
    private const uint Hidden = 0x8, Minimized = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlagsFn(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetMinimumSizeFn(IntPtr window, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SurfaceFromFn(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIconFn(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurfaceFn(IntPtr surface);

    /// <summary>SDL_PIXELFORMAT_ABGR8888: R, G, B, A bytes in memory on little-endian machines.</summary>
    private const uint Rgba32 = 0x16762004;

    private readonly GetWindowFlagsFn? _flags;
    private readonly SetMinimumSizeFn? _setMinimum;
    private readonly SurfaceFromFn? _surfaceFrom;
    private readonly SetIconFn? _setIcon;
    private readonly FreeSurfaceFn? _freeSurface;
    private readonly IntPtr _window;

    public SdlWindowState(IntPtr window)
    {
        _window = window;
        var lib = SdlLibrary.Handle;
        if (window != IntPtr.Zero && lib != IntPtr.Zero && NativeLibrary.TryGetExport(lib, "SDL_GetWindowFlags", out var f))
            _flags = Marshal.GetDelegateForFunctionPointer<GetWindowFlagsFn>(f);
        if (window != IntPtr.Zero && lib != IntPtr.Zero && NativeLibrary.TryGetExport(lib, "SDL_SetWindowMinimumSize", out var m))
            _setMinimum = Marshal.GetDelegateForFunctionPointer<SetMinimumSizeFn>(m);
        if (window != IntPtr.Zero && lib != IntPtr.Zero && BitConverter.IsLittleEndian
            && NativeLibrary.TryGetExport(lib, "SDL_CreateRGBSurfaceWithFormatFrom", out var from)
            && NativeLibrary.TryGetExport(lib, "SDL_SetWindowIcon", out var icon)
            && NativeLibrary.TryGetExport(lib, "SDL_FreeSurface", out var free))
        {
            _surfaceFrom = Marshal.GetDelegateForFunctionPointer<SurfaceFromFn>(from);
            _setIcon = Marshal.GetDelegateForFunctionPointer<SetIconFn>(icon);
            _freeSurface = Marshal.GetDelegateForFunctionPointer<FreeSurfaceFn>(free);
        }
    }

    /// <summary>The taskbar and title-bar icon, from straight-alpha RGBA pixels (SDL copies them).</summary>
    public void SetIcon(byte[] rgba, int width, int height)
    {
        if (_surfaceFrom == null || _setIcon == null || _freeSurface == null || rgba.Length < width * height * 4) return;
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var surface = _surfaceFrom(pin.AddrOfPinnedObject(), width, height, 32, width * 4, Rgba32);
            if (surface == IntPtr.Zero) return;
            _setIcon(_window, surface);
            _freeSurface(surface);
        }
        finally { pin.Free(); }
    }

    /// <summary>Keeps the player from shrinking the window until buttons are too small to hit.</summary>
    public void SetMinimumSize(int width, int height) => _setMinimum?.Invoke(_window, width, height);

    /// <summary>Minimised or hidden: nobody sees the game, so it rests as a phone game does in the background.</summary>
    public bool Away => _flags != null && (_flags(_window) & (Hidden | Minimized)) != 0;
}
