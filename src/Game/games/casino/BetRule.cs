using System.Globalization;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The winning rule and payout of one bet area, read from its row of the casino table: atariDice 0 wins on the
/// listed totals, 10 on any triple and 11 to 16 on the triple of a face, any other value when a die shows that face
/// (two or three of them pay the same as one). A winning stake comes back times (odds + 1).
/// </summary>
public sealed class BetRule
{
    private readonly int[] _totals;

    private BetRule(CasinoBetCell row, int[] totals)
    {
        Row = row;
        _totals = totals;
        AtariDice = row.AtariDice;
        Kind = row.AtariDice == 0 ? BetRuleKind.Total : row.AtariDice >= 10 ? BetRuleKind.Triple : BetRuleKind.Face;
    }

    public CasinoBetCell Row { get; }
    public int Id => Row.Id;
    public int Odds => Row.Odds;
    public int AtariDice { get; }
    public BetRuleKind Kind { get; }

    /// <summary>The winning totals (the total rule), zeros dropped.</summary>
    public IReadOnlyList<int> Totals => _totals;

    /// <summary>The face a triple or a single die must show; 0 for any triple.</summary>
    public int Face => Kind == BetRuleKind.Triple ? AtariDice % 10 : Kind == BetRuleKind.Face ? AtariDice : 0;

    /// <summary>The rule of a row; a part of atariNum that is not a whole number is left out and named in
    /// <paramref name="problem"/> (the content check reports such a row before the game starts).</summary>
    public static BetRule From(CasinoBetCell row, out string? problem)
    {
        problem = null;
        var totals = new List<int>();
        foreach (var part in (row.AtariNum ?? "").Split('|'))
        {
            if (int.TryParse(part.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            {
                if (n != 0) totals.Add(n);
            }
            else problem ??= $"casino area {row.Id}: \"{part}\" in atariNum is not a whole number";
        }
        return new BetRule(row, totals.ToArray());
    }

    public static BetRule From(CasinoBetCell row) => From(row, out _);

    public bool IsAtari(DiceFaces dice) => Kind switch
    {
        BetRuleKind.Total => GetIsContaiDice(dice),
        BetRuleKind.Triple => GetIsAllSameDice(dice),
        _ => GetSoloAtariCount(dice) > 0,
    };

    /// <summary>How many of the dice show the area's face.</summary>
    public int GetSoloAtariCount(DiceFaces dice) => dice.Count(AtariDice);

    /// <summary>A triple, of any face (10) or of the area's face (11 to 16).</summary>
    public bool GetIsAllSameDice(DiceFaces dice) => dice.IsTriple && (AtariDice % 10 == 0 || dice.First == AtariDice % 10);

    /// <summary>The dice total one of the winning totals.</summary>
    public bool GetIsContaiDice(DiceFaces dice) => Array.IndexOf(_totals, dice.Sum) >= 0;

    /// <summary>The stake's signed result: stake x (odds + 1) back when the area wins, minus the stake when it loses.</summary>
    public long GetReward(long stake, DiceFaces dice)
    {
        if (stake <= 0) return 0;
        return IsAtari(dice) ? Payout(stake) : -stake;
    }

    /// <summary>What a winning stake brings back, the stake included; held at the top of the range.</summary>
    public long Payout(long stake)
    {
        long times = (long)Odds + 1;
        if (times <= 0) return 0;
        return stake > long.MaxValue / times ? long.MaxValue : stake * times;
    }
}
