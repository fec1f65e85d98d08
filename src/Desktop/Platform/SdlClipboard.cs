/*
 * Copies and pastes through three functions looked up in the SDL library when the object is built.
 * If the library or one of the functions is absent, the delegates stay null and both directions
 * work on a string field instead, with a single warning at first use rather than at startup.
 */
using System.Runtime.InteropServices;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// The system clipboard through the SDL2 library MonoGame ships (SDL_GetClipboardText / SDL_SetClipboardText).
/// Called on the game thread only, as SDL requires. Without the library it keeps text in memory and says so once.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetTextFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetTextFn(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeFn(IntPtr p);

    /// <summary>
    /// The three delegates are set together or not at all.
    /// </summary>
    private readonly GetTextFn? _get;
    private readonly SetTextFn? _set;
    private readonly FreeFn? _free;
    private readonly ILog _log;
    private string _fallback = "";
    private bool _warned;

    public SdlClipboard(ILog log)
    {
        _log = log;
        var lib = SdlLibrary.Handle;
        if (lib == IntPtr.Zero) return;
        // The free function is required too, because text returned by SDL has to be released by
        // SDL's own allocator.
        if (NativeLibrary.TryGetExport(lib, "SDL_GetClipboardText", out var get)
            && NativeLibrary.TryGetExport(lib, "SDL_SetClipboardText", out var set)
            && NativeLibrary.TryGetExport(lib, "SDL_free", out var free))
        {
            _get = Marshal.GetDelegateForFunctionPointer<GetTextFn>(get);
            _set = Marshal.GetDelegateForFunctionPointer<SetTextFn>(set);
            _free = Marshal.GetDelegateForFunctionPointer<FreeFn>(free);
        }
    }

    public bool IsSystemClipboard => _get != null;

    public string GetText()
    {
        if (_get == null || _free == null) return Fallback();
        var p = _get();
        if (p == IntPtr.Zero) return "";
        // The text is copied into a managed string before the native buffer is released, even if
        // the conversion throws.
        try { return Marshal.PtrToStringUTF8(p) ?? ""; }
        finally { _free(p); }
    }

    public void SetText(string text)
    {
        text ??= "";
        if (_set == null)
        {
            // Called only for its one-time warning; the returned old text is dropped before the
            // new text replaces it.
            Fallback();
            _fallback = text;
            return;
        }
        // SDL keeps its own copy of the text, so this buffer is freed once the call returns,
        // whether or not it succeeded.
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            if (_set(utf8) != 0) _log.Warn("clipboard: SDL could not set the clipboard text");
        }
        finally { Marshal.FreeCoTaskMem(utf8); }
    }

    private string Fallback()
    {
        if (!_warned)
        {
            _warned = true;
            _log.Warn("clipboard: SDL2 library not found; copy and paste stay inside the game");
        }
        return _fallback;
    }
}
