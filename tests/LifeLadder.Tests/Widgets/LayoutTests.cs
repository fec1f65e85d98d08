/*
 * Checks the column, grid and row layouts against positions worked out by hand. Each test builds a
 * container at the top left of the screen, adds children, runs two steps, and reads the resulting
 * boxes. Since the containers start at 0, a child's canvas position is also its offset within the
 * container.
 */
using System.Numerics;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Widgets;
using Xunit;

namespace LifeLadder.Tests.Widgets;

public class LayoutTests
{
    [Fact]
    public void A_column_stacks_children_with_spacing_and_grows_to_fit_wrapped_text()
    {
        using var w = new TestWorld();
        var col = VerticalLayout.Create(w.Screen, "Col", 10, r => r.At(0, 0, 400, 10));
        // Insets are left, top, right, bottom. The first child thus starts at (20, 30), and its
        // width is 400 - 20 - 20 = 360.
        col.Padding = new Insets(20, 30, 20, 40);
        // The column starts only 10 high and has to grow to the bottom of the wrapped text plus
        // the lower padding of 40.
        col.FitContent = true;
        var a = Image.Create(col.Node, "A", Theme.Primary, layout: r => r.Size = new Vector2(0, 50));
        var text = Label.Create(col.Node, "Text", string.Concat(Enumerable.Repeat("很长的文字会换行。", 8)));
        w.Step(2);
        var ra = a.Node.CanvasRect;
        var rt = text.Node.CanvasRect;
        Assert.Equal(new Vector2(20, 30), new Vector2(ra.X, ra.Y));
        Assert.Equal(360, ra.Width, 1);
        Assert.Equal(ra.Bottom + 10, rt.Y, 1);
        Assert.True(text.Layout.Lines.Count > 2);
        Assert.Equal(text.Layout.ContentHeight, rt.Height, 1);
        Assert.Equal(rt.Bottom + 40, col.Node.CanvasRect.Height, 1);
    }

    [Fact]
    public void A_grid_fills_rows_of_as_many_columns_as_fit()
    {
        using var w = new TestWorld();
        // Three cells and two gaps take 320 of the 340, while a fourth would need 430, so there
        // are three columns.
        var grid = GridLayout.Create(w.Screen, "Grid", new Vector2(100, 80), 10, r => r.At(0, 0, 340, 10));
        grid.FitContent = true;
        for (int i = 0; i < 7; i++) Image.Create(grid.Node, "C" + i, Theme.Accent);
        w.Step(2);
        // C5 is the third cell of the second row: X is 2 * (100 + 10) = 220 and Y is 80 + 10 = 90.
        var c5 = grid.Node.Child("C5")!.CanvasRect;
        Assert.Equal(new LifeLadder.Engine.Nodes.RectF(220, 90, 100, 80), c5);
        // Seven cells need three rows, the last holding one cell, which gives 260.
        Assert.Equal(3 * 80 + 2 * 10, grid.Node.Rect.Size.Y);
    }

    [Fact]
    public void Equal_shares_split_a_row_of_buttons()
    {
        using var w = new TestWorld();
        var row = HorizontalLayout.Create(w.Screen, "Row", 20, r => r.At(0, 0, 640, 100));
        // The gap comes off first: (640 - 20) / 2 = 310 for each button, whatever the length of
        // its caption. The second therefore starts at 330.
        row.Equalize = true;
        row.ControlChildHeight = true;
        var a = Button.Create(row.Node, "A", "Cancel");
        var b = Button.Create(row.Node, "B", "OK");
        w.Step(2);
        Assert.Equal(310, a.Node.CanvasRect.Width, 1);
        Assert.Equal(330, b.Node.CanvasRect.X, 1);
        Assert.Equal(100, b.Node.CanvasRect.Height, 1);
    }
}
