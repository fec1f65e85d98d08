using System.Text;
using LifeLadder.Desktop.Graphics;
using LifeLadder.Desktop.Platform;
using LifeLadder.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Key = LifeLadder.Engine.Input.Key;
using NVector2 = System.Numerics.Vector2;

namespace LifeLadder.Desktop.Input;

/// <summary>
/// The player's mouse and keyboard into the engine's event queue, in canvas units: the left button is the finger,
/// the wheel scrolls, keys arrive with Shift/Ctrl/Alt, typed and IME-committed text arrives as text.
/// Keys the host keeps for itself (F11, F12) are handed to <see cref="HostKey"/> instead.
/// </summary>
public sealed class InputMapper : IDisposable
{
    private readonly GameWindow _window;
    private readonly StringBuilder _typed = new();
    private readonly PointerCursor _cursor = new();
    private readonly SdlMouseButtons _buttons = new();
    private EventSystem? _events;
    private NVector2 _lastPointer = new(float.NaN, float.NaN);
    private bool _pressed;
    private int _wheel;
    private bool _wheelKnown;

    public InputMapper(GameWindow window)
    {
        _window = window;
        window.KeyDown += OnKeyDown;
        window.TextInput += OnTextInput;
    }

    /// <summary>Host keys: return true when the host took the key.</summary>
    public Func<Keys, bool>? HostKey { get; set; }

    /// <summary>Off while a script plays, so a stray mouse over the window does not change the run.</summary>
    public bool Enabled { get; set; } = true;

    public void Attach(EventSystem events) => _events = events;

    /// <summary>Once per frame before the world steps: pointer and wheel state, and text typed since the last frame.</summary>
    public void Update(in Letterbox box, bool windowActive)
    {
        if (_typed.Length > 0)
        {
            if (Enabled) _events?.TextInput(_typed.ToString());
            _typed.Clear();
        }
        var m = Mouse.GetState(_window);
        if (!_wheelKnown) { _wheel = m.ScrollWheelValue; _wheelKnown = true; }
        int wheelDelta = m.ScrollWheelValue - _wheel;
        _wheel = m.ScrollWheelValue;
        var clicks = _buttons.Available ? _buttons.Take() : null;
        if (!Enabled || _events == null) return;

        var p = box.ToCanvas(new NVector2(m.X, m.Y));
        if (clicks != null)
        {
            // Every press and release where it happened, even both within one frame (a touchpad tap).
            for (int i = 0; i < clicks.Count; i++)
            {
                var (down, x, y) = clicks[i];
                var at = box.ToCanvas(new NVector2(x, y));
                Move(at);
                if (down && !_pressed) _events.PointerDown(at);
                else if (!down && _pressed) _events.PointerUp(at);
                _pressed = down;
            }
            Move(p);
        }
        else
        {
            bool down = windowActive && m.LeftButton == ButtonState.Pressed;
            Move(p);
            if (down && !_pressed) _events.PointerDown(p);
            else if (!down && _pressed) _events.PointerUp(p);
            _pressed = down;
        }
        if (wheelDelta != 0) _events.Wheel(wheelDelta / 120f);
        if (windowActive) _cursor.Update(_events, p);
    }

    private void Move(NVector2 p)
    {
        if (p == _lastPointer) return;
        _events!.PointerMove(p);
        _lastPointer = p;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (HostKey?.Invoke(e.Key) == true) return;
        if (!Enabled || _events == null) return;
        var key = KeyMap.From(e.Key);
        if (key == Key.None) return;
        var k = Keyboard.GetState();
        _events.KeyDown(new KeyEvent(key,
            Shift: k.IsKeyDown(Keys.LeftShift) || k.IsKeyDown(Keys.RightShift),
            Ctrl: k.IsKeyDown(Keys.LeftControl) || k.IsKeyDown(Keys.RightControl),
            Alt: k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt)));
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Control characters (Backspace, Enter, Tab, Ctrl+letters) arrive as keys, not text.
        if (char.IsControl(e.Character)) return;
        _typed.Append(e.Character);
    }

    public void Dispose()
    {
        _window.KeyDown -= OnKeyDown;
        _window.TextInput -= OnTextInput;
        _buttons.Dispose();
    }
}
