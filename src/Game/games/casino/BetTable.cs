using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The bet areas on the felt, by their ids in the casino table, row by row: Small, Odd, any triple, Even and Big;
/// the six triples; the totals 4 to 10 and 11 to 17; the six faces. Each is "Felt/Table/Area{id}".
/// </summary>
public static class BetTable
{
    public const string NodeName = "Table";

    public static readonly int[][] Rows =
    [
        [1, 3, 5, 4, 2],
        [6, 7, 8, 9, 10, 11],
        [12, 13, 14, 15, 16, 17, 18],
        [19, 20, 21, 22, 23, 24, 25],
        [26, 27, 28, 29, 30, 31],
    ];

    /// <summary>The areas that go by a name rather than by their dice or total.</summary>
    public static string? NameKey(int identity) => identity switch
    {
        1 => CasinoCaptions.Small,
        2 => CasinoCaptions.Big,
        3 => CasinoCaptions.Odd,
        4 => CasinoCaptions.Even,
        5 => CasinoCaptions.AnyTriple,
        _ => null,
    };

    public static List<UIBetArea> Create(Node felt)
    {
        float width = Engine.World.CanvasWidth - 2 * CasinoLayout.TableInset;
        var table = felt.AddChild(NodeName, r => r.Band(0, CasinoLayout.TableHeight, CasinoLayout.FeltRim, CasinoLayout.TableInset));
        var areas = new List<UIBetArea>();
        float y = 0;
        for (int row = 0; row < Rows.Length; row++)
        {
            var ids = Rows[row];
            float h = CasinoLayout.RowHeights[row];
            float w = (width - CasinoLayout.RowGap * (ids.Length - 1)) / ids.Length;
            for (int i = 0; i < ids.Length; i++)
            {
                float x = i * (w + CasinoLayout.RowGap), top = y;
                areas.Add(UIBetArea.Create(table, ids[i], r => r.At(0, 0, w, h, x, top)));
            }
            y += h + CasinoLayout.RowGap;
        }
        return areas;
    }
}
