/*
 * Turns key text from scripts into a KeyEvent. TryParse splits the text at each plus sign, reads
 * all parts but the last as modifiers, and hands the last to TryKey. TryKey tries a digit, then
 * the alias table, then the Key enum's own names. Failure returns false with a message in error,
 * and key stays at its default.
 */
using LifeLadder.Engine.Input;

namespace LifeLadder.Engine.Testing;

/// <summary>Key names as scripts write them: "Escape", "Enter", "F11", "A", "7", "Ctrl+V", "Shift+Tab".</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Esc"] = Key.Escape, ["Return"] = Key.Enter, ["Del"] = Key.Delete, ["PgUp"] = Key.PageUp, ["PgDn"] = Key.PageDown,
        ["ArrowLeft"] = Key.Left, ["ArrowRight"] = Key.Right, ["ArrowUp"] = Key.Up, ["ArrowDown"] = Key.Down,
    };

    /// <summary>
    /// Empty text gives one empty part, which TryKey refuses. "Ctrl++" splits into "Ctrl", "" and
    /// "", so it fails on an empty modifier.
    /// </summary>
    public static bool TryParse(string text, out KeyEvent key, out string error)
    {
        key = default;
        error = "";
        bool ctrl = false, shift = false, alt = false;
        var parts = text.Split('+', StringSplitOptions.TrimEntries);
        for (int i = 0; i < parts.Length - 1; i++)
        {
            switch (parts[i].ToLowerInvariant())
            {
                case "ctrl" or "control": ctrl = true; break;
                case "shift": shift = true; break;
                case "alt": alt = true; break;
                default:
                    error = $"unknown modifier '{parts[i]}' (use Ctrl, Shift or Alt)";
                    return false;
            }
        }
        var name = parts[^1];
        if (!TryKey(name, out var k))
        {
            error = $"unknown key '{name}' (for example Escape, Enter, Tab, Space, Backspace, Left, F11, A, 7, Ctrl+V, Shift+Tab)";
            return false;
        }
        key = new KeyEvent(k, shift, ctrl, alt);
        return true;
    }

    private static bool TryKey(string name, out Key key)
    {
        key = Key.None;
        if (name.Length == 0) return false;
        // Needs D0 to D9 to be consecutive in Key: "7" gives D0 + 7.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) { key = Key.D0 + (name[0] - '0'); return true; }
        if (Aliases.TryGetValue(name, out key)) return true;
        // Only names: Enum.TryParse would also take numbers.
        if (!name.All(char.IsAsciiLetterOrDigit) || char.IsAsciiDigit(name[0])) return false;
        // Key.None parses as a name but is not a key, so it is refused.
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None;
    }
}
