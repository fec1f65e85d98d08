/*
 * Builds and fills one line of a leaderboard in two steps. Create lays out the nodes once, with
 * empty text and fixed names; Bind finds them by those names and writes one entry into them. No
 * state is kept here, so a row can be bound again, and Bind sets both outcomes of its choices,
 * such as medal or plain badge.
 */
using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>One score of a board: its place (the first three in gold, silver and bronze), the name as typed, the day
/// it was set, and the score (coins, or the age of the presidency).</summary>
public static class LeaderboardRow
{
    public const string RankName = "Rank", NameName = "Name", DateName = "Date", ValueName = "Value", CoinName = "Coin", StoreName = "Store";

    private static readonly Rgba[] Medals = { Rgba.Parse("#ffcf3f"), Rgba.Parse("#d9deea"), Rgba.Parse("#f0a868") };

    public static Node Create(Node content)
    {
        var row = Image.CreateChrome(content, "Row", Chrome.Row).Node;
        var badge = Image.Create(row, RankName, Theme.Track, Chrome.Round, r => r.At(0, 0.5f, 72, 72, 24, 0));
        var place = Label.Create(badge.Node, "Text", "", 30, Theme.Text, bold: true, HorizontalAlign.Center, r => r.Stretch(4, 0, 4, 0));
        place.Settings = place.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18 };

        var name = Label.Create(row, NameName, "", 32, Theme.Text, bold: true, layout: r => Between(r, 120, 330, 8, 56));
        // Shows a typed name literally, so markup in it doesn't restyle the text.
        name.RichText = false;
        name.Settings = name.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        var date = Label.Create(row, DateName, "", 26, Theme.Muted, layout: r => Between(r, 120, 330, 62, 40));
        date.Settings = date.Settings with { Wrap = false };
        // Starts hidden and empty; for a marked entry Bind has StoreMark.Tag fill and show it.
        row.AddChild(StoreName, r => r.At(0, 0, 220, 40, 300, 62)).SetActive(false);

        Image.CreateSprite(row, CoinName, "icons/coin", r => r.At(1, 0.5f, 48, 48, -28, 0));
        var value = Label.Create(row, ValueName, "", 34, Theme.Accent, bold: true, HorizontalAlign.Right, r => r.At(1, 0.5f, 300, 64, -88, 0));
        value.Settings = value.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        return row;
    }

    public static void Bind(Node row, int rank, LeaderboardEntry entry, LeaderboardKind kind, GameRuntime runtime, bool zh)
    {
        var badge = row.Find(RankName)!.GetComponent<Image>()!;
        var place = row.Find(RankName + "/Text")!.GetComponent<Label>()!;
        // Ranks count from 1: rank 3 takes Medals[2], rank 4 the plain badge, and rank 0 would
        // index -1 and throw.
        bool medal = rank <= Medals.Length;
        badge.Color = medal ? Medals[rank - 1] : Theme.Track;
        place.Color = medal ? Theme.Ink : Theme.Text;
        place.Text = rank.ToString(CultureInfo.InvariantCulture);

        var name = row.Find(NameName)!.GetComponent<Label>()!;
        name.Text = entry.Name ?? "";
        name.FontSize = Theme.Size(TextRole.Body, zh);
        var date = row.Find(DateName)!.GetComponent<Label>()!;
        date.Text = entry.Date > 0 ? Tools.FormatDate(entry.Date) : "";
        date.FontSize = Theme.Size(TextRole.Secondary, zh);

        var store = row.Find(StoreName)!;
        // Tag destroys the tag of an earlier bind before adding its own, so marks don't pile up.
        if (entry.Store) Store.StoreMark.Tag(store, runtime.Caption(Store.StoreCaptions.Title));
        else store.SetActive(false);

        bool coins = kind == LeaderboardKind.Richest;
        row.Find(CoinName)!.SetActive(coins);
        var value = row.Find(ValueName)!.GetComponent<Label>()!;
        // Without game data or the age text, "{0}" shows the bare number.
        value.Text = coins ? Tools.FormatPrice(entry.Value) : SafeFormat.Format(runtime.Data?.Tables.GetLang(LangCode.PROTY_AGE) ?? "{0}", entry.Value);
        var r = value.Node.Rect;
        // Beside the coin the score ends 88 units from the right edge, clear of the coin's 28 + 48
        // = 76; without it, 32.
        r.Position = r.Position with { X = coins ? -88 : -32 };
    }

    /// <summary>Spans the row from <paramref name="left"/> to <paramref name="right"/> units short of its right edge.</summary>
    private static void Between(RectTransform r, float left, float right, float top, float height)
    {
        r.Band(0, height, top, 0);
        // The size is relative to the stretched row. With left 120 and right 330 in a row 1000
        // wide, the width is 1000 - 450 = 550 and the centre moves by -105 to 395, so the label
        // runs from 120 to 670.
        r.Size = new(-(left + right), height);
        r.Position = new((left - right) / 2, top);
    }
}
