/*
 * Sets participating children in equal cells, filling rows from left to right and top to bottom.
 * Rebuild gets the column count from the inner width and the height from the row count, then
 * aligns the block of cells and places each child. PreferredHeight uses the same arithmetic, so it
 * matches what Rebuild lays out at that width.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>Cells of one size in rows; a fixed number of columns, or as many as fit the width.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(200, 200);
    /// <summary>Space between rows (Spacing is between columns).</summary>
    public float RowSpacing { get; set; } = Theme.Spacing;
    /// <summary>0 fits as many columns as the width allows.</summary>
    public int Columns { get; set; }

    public static GridLayout Create(Node parent, string name, Vector2 cell, float spacing, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        return n.AddComponent(new GridLayout { CellSize = cell, Spacing = spacing, RowSpacing = spacing });
    }

    private int ColumnsFor(float innerW)
    {
        if (Columns > 0) return Columns;
        // A row of n cells has only n - 1 gaps, so one Spacing is added before dividing: 640
        // inside, cells of 200 and gaps of 20 give 660 / 220 = 3.
        return Math.Max(1, (int)MathF.Floor((innerW + Spacing) / (CellSize.X + Spacing)));
    }

    private float Height(int count, int cols)
    {
        // Rounds up, so a part-filled row counts: 7 children in 3 columns make (7 + 2) / 3 = 3
        // rows.
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        return Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * RowSpacing;
    }

    public override void Rebuild()
    {
        var own = Node.LayoutRect;
        float innerW = own.Width - Padding.Left - Padding.Right;
        int cols = ColumnsFor(innerW);
        int count = ParticipantCount();
        float height = Height(count, cols);
        if (FitContent) FitSize(true, height);
        // With fewer children than columns, the block is only as wide as its children, so
        // ChildAlign centres what is there.
        int usedCols = Math.Min(cols, Math.Max(1, count));
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing;
        float x0 = Padding.Left + Offset(ChildAlign, innerW - blockW);
        float y0 = Padding.Top + (FitContent ? 0 : Offset(MainAlign, Math.Max(0, own.Height - height)));
        int i = 0;
        foreach (var child in Node.Children)
        {
            if (!Participates(child)) continue;
            int col = i % cols, row = i / cols;
            Place(child, x0 + col * (CellSize.X + Spacing), y0 + row * (CellSize.Y + RowSpacing), CellSize.X, CellSize.Y);
            i++;
        }
    }

    public override float PreferredWidth
    {
        get
        {
            // With no width to fit into, an automatic grid asks for all children in one row.
            int cols = Columns > 0 ? Columns : Math.Max(1, ParticipantCount());
            return Padding.Left + Padding.Right + cols * CellSize.X + (cols - 1) * Spacing;
        }
    }

    public override float PreferredHeight(float width) => Height(ParticipantCount(), ColumnsFor(width - Padding.Left - Padding.Right));
}
