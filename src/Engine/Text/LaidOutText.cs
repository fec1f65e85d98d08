using System.Numerics;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Text;

/// <summary>The result of <see cref="TextLayout.Build"/>: runs to draw, icon squares, lines and link areas.</summary>
public sealed class LaidOutText
{
    public static readonly LaidOutText Empty = new(Markup.Literal(""), new TextSettings(), 0, 0);

    internal LaidOutText(MarkupText text, TextSettings settings, float width, float height)
    {
        Text = text;
        Settings = settings;
        BoxWidth = width;
        BoxHeight = height;
    }

    public MarkupText Text { get; }
    public TextSettings Settings { get; }
    public float BoxWidth { get; }
    public float BoxHeight { get; }

    public List<TextRun> Runs { get; } = new();
    public List<TextIcon> Icons { get; } = new();
    public List<TextLine> Lines { get; } = new();

    /// <summary>Clickable areas of each link (one per line it spans), indexed like <see cref="MarkupText.Links"/>.</summary>
    public List<List<RectF>> LinkBoxes { get; } = new();

    /// <summary>The font size used after auto-size.</summary>
    public float FontSize { get; internal set; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public float ContentWidth { get; internal set; }
    public float ContentHeight { get; internal set; }

    /// <summary>Part of the text was cut (ellipsis) or overflows the rectangle.</summary>
    public bool Truncated { get; internal set; }
    public bool Overflows { get; internal set; }

    /// <summary>The link whose area contains a point relative to the text rectangle, or -1.</summary>
    public int LinkAt(Vector2 local)
    {
        for (int l = 0; l < LinkBoxes.Count; l++)
            foreach (var box in LinkBoxes[l])
                if (box.Contains(local)) return l;
        return -1;
    }

    /// <summary>
    /// The box of visible character <paramref name="index"/> (relative to the text rectangle), or null when it is
    /// not shown (cut off, a trailing space of a wrapped line).
    /// </summary>
    public RectF? CharBox(int index, ITextMeasure measure)
    {
        foreach (var icon in Icons)
            if (icon.Index == index) return icon.Rect;
        foreach (var run in Runs)
        {
            if (index < run.Start || index >= run.Start + run.Length) continue;
            int k = index - run.Start;
            if (k >= run.Text.Length) return null;
            float x0 = measure.Width(run.Text.AsSpan(0, k), run.FontSize, run.Bold);
            float x1 = measure.Width(run.Text.AsSpan(0, k + 1), run.FontSize, run.Bold);
            return new RectF(run.X + x0, run.Y, x1 - x0, run.Height);
        }
        return null;
    }
}
