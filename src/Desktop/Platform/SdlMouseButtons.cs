using System.Runtime.InteropServices;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// Left-button presses and releases as SDL reports them, with where they happened. Polling the button once a frame
/// misses a touchpad tap whose press and release fall between two frames; SDL's event watch sees every one.
/// SDL calls the watch while MonoGame pumps events on the game thread.
/// </summary>
public sealed class SdlMouseButtons : IDisposable
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFn(EventFilter filter, IntPtr userdata);

    private readonly EventFilter _filter;
    private readonly WatchFn? _remove;
    private readonly List<(bool Down, int X, int Y)> _events = new();
    private readonly List<(bool Down, int X, int Y)> _taken = new();

    public SdlMouseButtons()
    {
        _filter = OnEvent;
        var lib = SdlLibrary.Handle;
        if (lib == IntPtr.Zero
            || !NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var del))
            return;
        Marshal.GetDelegateForFunctionPointer<WatchFn>(add)(_filter, IntPtr.Zero);
        _remove = Marshal.GetDelegateForFunctionPointer<WatchFn>(del);
        Available = true;
    }

    /// <summary>False when SDL could not be asked; the caller then polls the button.</summary>
    public bool Available { get; }

    /// <summary>The presses and releases since the last call, oldest first (valid until the next call).</summary>
    public IReadOnlyList<(bool Down, int X, int Y)> Take()
    {
        _taken.Clear();
        _taken.AddRange(_events);
        _events.Clear();
        return _taken;
    }

    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        uint type = (uint)Marshal.ReadInt32(e, 0);
        if (type is MouseButtonDown or MouseButtonUp && Marshal.ReadByte(e, 16) == LeftButton)
            _events.Add((type == MouseButtonDown, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
        return 1;
    }

    public void Dispose()
    {
        if (Available) _remove?.Invoke(_filter, IntPtr.Zero);
    }
}
