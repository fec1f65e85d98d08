/*
 * Translates a pressed framework key into the engine's own key by a stateless lookup; InputMapper
 * calls it once the host has declined the key, and drops the press when the answer is Key.None.
 */
using LifeLadder.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace LifeLadder.Desktop.Input;

/// <summary>MonoGame key codes onto the engine's keys (number pad digits count as digits).</summary>
public static class KeyMap
{
    /// <summary>
    /// Ranges map by offset, so Key must keep F1 to F12, A to Z and D0 to D9 contiguous and in
    /// order: NumPad7 is 7 past NumPad0 and gives D0 + 7, the same as D7.
    /// </summary>
    public static Key From(Keys k) => k switch
    {
        Keys.Escape => Key.Escape,
        Keys.Enter => Key.Enter,
        Keys.Tab => Key.Tab,
        Keys.Space => Key.Space,
        Keys.Back => Key.Backspace,
        Keys.Delete => Key.Delete,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.PageUp => Key.PageUp,
        Keys.PageDown => Key.PageDown,
        >= Keys.F1 and <= Keys.F12 => Key.F1 + (k - Keys.F1),
        >= Keys.A and <= Keys.Z => Key.A + (k - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.D0 + (k - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.D0 + (k - Keys.NumPad0),
        _ => Key.None,
    };
}
