using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// What an area shows of its rule: a name (with the totals it covers), a total, three dice for a triple or one die
/// for a face, and the payout under it.
/// </summary>
public static class BetAreaFace
{
    public const string NodeName = "Face";
    private static readonly Rgba OddsColor = Theme.Accent;

    /// <param name="name">The area's name when it has one (Small, Big, Any triple); null shows the rule itself.</param>
    /// <param name="odds">The payout line ("1:1").</param>
    public static Node Build(Node area, BetRule rule, string? name, string odds, bool zh)
    {
        area.Child(NodeName)?.Destroy();
        var face = area.AddChild(NodeName, r => r.Stretch(6, 6, 6, 6));
        face.Interactable = false;
        float h = area.Rect.Size.Y;
        float oddsH = OddsHeight(h);
        var top = face.AddChild("Top", r => r.Stretch(0, 4, 0, oddsH + 4));

        if (name != null)
        {
            bool range = rule.Kind == BetRuleKind.Total && rule.Totals.Count > 1 && IsRun(rule.Totals);
            var title = Label.Create(top, "Name", name, Theme.Size(TextRole.Heading, zh), Theme.Text, bold: true, HorizontalAlign.Center,
                r => r.Stretch(0, 0, 0, range ? 34 : 0));
            Fit(title, 22);
            if (range)
            {
                var span = Label.Create(top, "Range", $"{rule.Totals.Min()}-{rule.Totals.Max()}", Theme.Size(TextRole.Secondary, false),
                    Theme.Muted, bold: true, HorizontalAlign.Center, r => r.Band(1, 34));
                Fit(span, 18);
            }
            else if (rule.Kind == BetRuleKind.Triple) title.Node.Rect.Stretch(0, 0, 0, 0);
        }
        else if (rule.Kind == BetRuleKind.Total)
        {
            var total = Label.Create(top, "Total", string.Join(" ", rule.Totals), 52, Theme.Text, bold: true, HorizontalAlign.Center,
                r => r.Stretch());
            Fit(total, 26);
        }
        else
        {
            int count = rule.Kind == BetRuleKind.Triple ? 3 : 1;
            float size = Math.Min(count == 3 ? 44 : 64, h - oddsH - 20);
            float gap = 4, width = count * size + (count - 1) * gap;
            for (int i = 0; i < count; i++)
            {
                float x = -width / 2 + size / 2 + i * (size + gap);
                // A triple of any face has no face of its own; its name says it.
                var die = Image.CreateSprite(top, "Die" + i, "imgCasino/dice" + Math.Clamp(rule.Face, 1, 6), r => r.Centered(size, size, x, 0));
                die.PreserveAspect = true;
            }
        }

        var pays = Label.Create(face, "Odds", odds, Theme.Size(TextRole.Value, zh), OddsColor, bold: true, HorizontalAlign.Center,
            r => r.Band(1, oddsH));
        Fit(pays, 16);
        return face;
    }

    /// <summary>The band at the foot of an area that holds its payout, or its stake while one lies there.</summary>
    public static float OddsHeight(float areaHeight) => Math.Min(40, areaHeight * 0.3f);

    private static void Fit(Label label, float min) =>
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = min, Ellipsis = true };

    private static bool IsRun(IReadOnlyList<int> totals)
    {
        for (int i = 1; i < totals.Count; i++)
            if (totals[i] != totals[i - 1] + 1) return false;
        return true;
    }
}
