using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>The rules of a new life's name: trimmed, not blank, at most <see cref="MaxLength"/> characters as a
/// reader counts them (an emoji or an accented letter is one, never cut in half). Markup in it stays plain text
/// wherever it is shown.</summary>
public static class PlayerName
{
    public const int MaxLength = 24;

    /// <summary>The name to use, or null when nothing but spaces was typed.</summary>
    public static string? Accept(string? typed)
    {
        var name = Cut((typed ?? "").Trim()).Trim();
        return name.Length == 0 ? null : name;
    }

    /// <summary>The first <see cref="MaxLength"/> characters, cut between whole characters.</summary>
    public static string Cut(string name)
    {
        if (TextInput.Length(name) <= MaxLength) return name;
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(name);
        int n = 0, end = 0;
        while (n < MaxLength && e.MoveNext())
        {
            n++;
            end = e.ElementIndex + ((string)e.Current).Length;
        }
        return name[..end];
    }
}
