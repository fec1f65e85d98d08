/*
 * Checks park events whose chances are stored as rising upper bounds, not as separate shares. Run
 * walks the rows once, keeping the groups in order of first appearance and, for each group, the
 * highest event bound so far. Bounds that can never be drawn are warned about on the way. Whether
 * the bounds reach Top is known only after the last row, so that is tested at the end, where a
 * shortfall is an error. TypingFault judges each event's text on its own.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>Park events: the two draws (a group, then an event in it) always find an event, every event can
/// be drawn, and each text types out cleanly on the park panel.</summary>
public static class ParkCheck
{
    private const int Top = 99;

    public static void Run(TypedTable<ParkEventCell> park, ProblemList problems)
    {
        string f = park.File;
        var groups = new List<(int Group, int Chance, int Row)>();
        var lastInGroup = new Dictionary<int, (int Chance, int Row)>();
        for (int i = 0; i < park.Rows.Count; i++)
        {
            var e = park.Rows[i];
            int row = i + 1;
            int first = groups.FindIndex(g => g.Group == e.GroupIndex);
            // A group's first row sets its bound; later rows of the group are only compared with
            // it. With bounds 30, 60 and 99, draws of 31 to 60 fall to the second group, so a
            // bound no higher than the one before leaves it no draw.
            if (first < 0)
            {
                if (e.GroupChance is < 1 or > Top)
                    problems.Warning(f, row, "groupChance", $"{e.GroupChance}: a group's bound runs from 1 to {Top}");
                else if (groups.Count > 0 && e.GroupChance <= groups[^1].Chance)
                    problems.Warning(f, row, "groupChance", $"group {e.GroupIndex} can never be drawn: its bound {e.GroupChance} is not above the group before ({groups[^1].Chance})");
                groups.Add((e.GroupIndex, e.GroupChance, row));
            }
            else if (e.GroupChance != groups[first].Chance)
                problems.Warning(f, row, "groupChance", $"{e.GroupChance} is ignored: group {e.GroupIndex}'s chance is {groups[first].Chance}, set by row {groups[first].Row}");

            bool seen = lastInGroup.TryGetValue(e.GroupIndex, out var prev);
            if (e.SingleChance is < 1 or > Top)
                problems.Warning(f, row, "singleChance", $"{e.SingleChance}: an event's bound runs from 1 to {Top}");
            else if (seen && e.SingleChance <= prev.Chance)
                problems.Warning(f, row, "singleChance", $"this event can never be drawn: its bound {e.SingleChance} is not above row {prev.Row}'s ({prev.Chance})");
            // For a group's first event prev is (0, 0). Keeping the maximum means that bounds 50,
            // 20, 40 warn about both 20 and 40, since 50 already covers them.
            lastInGroup[e.GroupIndex] = (Math.Max(e.SingleChance, prev.Chance), row);

            if (e.EffectType is < 1 or > 4) problems.Warning(f, row, "effectType", $"effect {e.EffectType} does nothing (1 to 4)");
            if (e.EffectAmount < 0) problems.Warning(f, row, "effectAmount", $"a negative amount ({e.EffectAmount}) turns the effect around");
            if (TypingFault(e.Desc) is { } fault) problems.Warning(f, row, "desc", fault);
        }

        if (groups.Count > 0 && groups.Max(g => g.Chance) < Top)
            problems.Error(f, groups[^1].Row, "groupChance", $"the last group's bound must be {Top}: a draw above {groups.Max(g => g.Chance)} finds no event");
        foreach (var (group, (chance, row)) in lastInGroup)
            if (chance < Top)
                problems.Error(f, row, "singleChance", $"group {group}'s last bound must be {Top}: a draw above {chance} finds no event");
    }

    /// <summary>The panel types the text letter by letter and can keep one coloured span whole, nothing more.</summary>
    private static string? TypingFault(string desc)
    {
        // One leading marker is dropped before counting, so it does not use up the tags a text may
        // have.
        var text = desc.StartsWith("<h>", StringComparison.Ordinal) || desc.StartsWith("<s>", StringComparison.Ordinal) ? desc[3..] : desc;
        int tags = text.Count(c => c == '<');
        if (tags == 0) return null;
        // One span holds exactly two '<' characters. The order matters too: a text that begins
        // with the closing tag has it at 0, before the first '>' at 7, and is refused.
        bool oneSpan = tags == 2 && text.IndexOf("<color", StringComparison.Ordinal) >= 0
            && text.LastIndexOf("</color>", StringComparison.Ordinal) > text.IndexOf('>');
        return oneSpan ? null : "the park panel types out at most one coloured span (<color=...>words</color>) and no other tag";
    }
}
