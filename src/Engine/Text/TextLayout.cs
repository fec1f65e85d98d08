/*
 * Lays parsed markup out into runs, icon squares, lines and link boxes, with coordinates relative
 * to the text rectangle and y growing downwards. Build chooses the font size, and a single Pass
 * does the work for every size tried. Within it, Prepare breaks the text into lines and measures
 * them, Fits judges the outcome, and Run positions everything. The current size, line ranges and
 * line metrics are shared mutable state, so the measuring helpers are valid only after Prepare has
 * set them for the wanted size.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Text;

/// <summary>
/// Lays marked-up text into a rectangle: wrapping (Chinese between any two Han characters, English at spaces,
/// over-long words broken), alignment, line spacing, auto-size down to a minimum and an optional ellipsis.
/// </summary>
public static class TextLayout
{
    public const string EllipsisText = "…";
    /// <summary>
    /// Tolerance, in layout units, for each width and height comparison: content of 100.4 still
    /// fits a box of 100, so small rounding differences do not force a wrap or an ellipsis.
    /// </summary>
    private const float Slack = 0.5f;

    public static LaidOutText Build(MarkupText text, in TextSettings settings, float width, float height, ITextMeasure measure)
    {
        // Negative box sides become 0 and the font size is at least 1, which also keeps the bounds
        // of the clamp below in order.
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        float size = Math.Max(1, settings.FontSize);
        var pass = new Pass(text, settings, width, height, measure);
        if (!settings.AutoSize || text.Length == 0) return pass.Run(size);

        // The configured size is tried first and is the upper limit: auto-size only shrinks text.
        if (pass.Fits(size)) return pass.Run(size);
        float lo = Math.Clamp(settings.MinFontSize, 1, size);
        // If even the minimum does not fit, the text is laid out at it anyway, and Run deals with
        // the overflow.
        if (!pass.Fits(lo)) return pass.Run(lo);
        // Largest whole size that fits; sizes between are never needed finer than a unit.
        int a = (int)MathF.Ceiling(lo), b = (int)MathF.Floor(size);
        float best = lo;
        // Binary search that treats fitting as monotonic in size. With a range of 10 to 20 where
        // 14 is the largest fit, it tries 15, 12, 13 and 14. If no whole size fits, best remains
        // the minimum, already known to fit and possibly fractional.
        while (a <= b)
        {
            int mid = (a + b) / 2;
            if (pass.Fits(mid)) { best = mid; a = mid + 1; }
            else b = mid - 1;
        }
        return pass.Run(best);
    }

    private sealed class Pass
    {
        private readonly MarkupText _text;
        private readonly string _s;
        private readonly TextSettings _set;
        private readonly float _w, _h;
        private readonly ITextMeasure _m;
        /// <summary>
        /// The label's font size in this pass, and its ratio to the configured size.
        /// </summary>
        private float _size, _scale;
        /// <summary>
        /// Set when wrapping had to split a piece that was wider than a line; Fits rejects such a
        /// size.
        /// </summary>
        private bool _brokeWord;
        /// <summary>
        /// Start and exclusive end of each line in _s. Trailing spaces and the newline lie outside
        /// the range.
        /// </summary>
        private readonly List<(int Start, int End)> _lines = new();
        /// <summary>
        /// Parallel to _lines: each line's extent above and below its baseline.
        /// </summary>
        private readonly List<(float Above, float Below)> _metrics = new();
        // Size the lines were last broken and measured at: the fitting search often ends on the size it then lays out.
        private float _preparedSize = float.NaN;

        public Pass(MarkupText text, TextSettings set, float w, float h, ITextMeasure m)
        {
            _text = text; _s = text.Plain; _set = set; _w = w; _h = h; _m = m;
        }

        /// <summary>
        /// Sizes set in markup shrink along with the label: with a configured size of 20 and a pass
        /// at 10, &lt;size=30&gt; gives 15.
        /// </summary>
        private float SizeAt(int i)
        {
            var st = _text.StyleAt(i);
            return st.Size is float f ? f * _scale : _size;
        }

        private bool BoldAt(int i) => _set.Bold || _text.StyleAt(i).Bold;

        private float IconSize(int i)
        {
            var st = _text.StyleAt(i);
            return st.IconSize > 0 ? st.IconSize * _scale : SizeAt(i);
        }

        /// <summary>Width of [a, b) measured per style piece.</summary>
        private float Width(int a, int b)
        {
            // The measurer takes one size and weight per call, so the range is cut at style
            // changes. Icons are squares and add their side without being measured as glyphs.
            float w = 0;
            int k = a;
            while (k < b)
            {
                if (_s[k] == MarkupText.IconChar) { w += IconSize(k); k++; continue; }
                int style = _text.StyleIndexAt(k);
                int j = k + 1;
                while (j < b && _s[j] != MarkupText.IconChar && _text.StyleIndexAt(j) == style) j++;
                w += _m.Width(_s.AsSpan(k, j - k), SizeAt(k), BoldAt(k));
                k = j;
            }
            return w;
        }

        /// <summary>
        /// Fills _lines greedily, piece by piece. The size and scale must be set first, because
        /// Width depends on both.
        /// </summary>
        private void Break(float size)
        {
            _size = size;
            _scale = size / Math.Max(1, _set.FontSize);
            _brokeWord = false;
            _lines.Clear();
            int n = _s.Length;
            if (n == 0) return;
            bool wrap = _set.Wrap;
            float max = _w + Slack;
            // visEnd marks the end of the last visible piece on the line, so a line with visEnd
            // equal to lineStart has no content yet.
            int lineStart = 0, visEnd = 0, i = 0;
            // spaceW holds blanks not yet followed by a piece. They join lineW only when something
            // lands after them on the same line, so trailing spaces never cause a wrap.
            float lineW = 0, spaceW = 0;
            bool wrapped = false;

            void Close(int next)
            {
                _lines.Add((lineStart, visEnd));
                lineStart = visEnd = next;
                lineW = spaceW = 0;
            }

            while (i < n)
            {
                char c = _s[i];
                if (c == '\n')
                {
                    // The newline itself belongs to no line. Two in a row produce an empty line.
                    Close(i + 1);
                    wrapped = false;
                    i++;
                    continue;
                }
                if (LineBreaking.IsSpace(c))
                {
                    int j = i;
                    while (j < n && LineBreaking.IsSpace(_s[j])) j++;
                    if (wrapped && visEnd == lineStart) lineStart = visEnd = j;
                    else spaceW += Width(i, j);
                    i = j;
                    continue;
                }
                int end = LineBreaking.SegmentEnd(_s, i);
                float w = Width(i, end);
                // Wraps only if the line already has content, or a wide first piece would leave an
                // empty line behind. With a limit of 100.5, a line of 60, a space of 5 and a piece
                // of 40 make 105, so the piece moves down and the space is dropped.
                if (wrap && visEnd > lineStart && lineW + spaceW + w > max)
                {
                    Close(i);
                    wrapped = true;
                }
                // The piece is too wide for even an empty line, so it is placed character by
                // character, keeping surrogate pairs whole.
                if (wrap && w > max)
                {
                    _brokeWord |= end - i > 1;
                    for (int k = i; k < end; k = LineBreaking.Next(_s, k))
                    {
                        int k2 = LineBreaking.Next(_s, k);
                        float cw = Width(k, k2);
                        // Each line takes at least one character before it can close, so the loop
                        // advances even when the box has zero width.
                        if (visEnd > lineStart && lineW + spaceW + cw > max)
                        {
                            Close(k);
                            wrapped = true;
                        }
                        lineW += spaceW + cw;
                        spaceW = 0;
                        visEnd = k2;
                    }
                }
                else
                {
                    lineW += spaceW + w;
                    spaceW = 0;
                    visEnd = end;
                }
                i = end;
            }
            // Closes the last line, so non-empty text yields at least one line and text ending in
            // a newline gets an empty one after it.
            _lines.Add((lineStart, visEnd));
        }

        private void Measure()
        {
            _metrics.Clear();
            foreach (var (start, end) in _lines)
            {
                float asc = _m.Ascent(_size), lh = _m.LineHeight(_size);
                float above = asc, below = lh - asc;
                // An empty line keeps the label's own height. A line with content starts from
                // zero, so it can be lower than that when all its text is smaller.
                if (end > start) { above = 0; below = 0; }
                for (int k = start; k < end; k++)
                {
                    float sz = SizeAt(k);
                    float a = _m.Ascent(sz), h = _m.LineHeight(sz);
                    above = Math.Max(above, a);
                    below = Math.Max(below, h - a);
                    if (_s[k] == MarkupText.IconChar)
                    {
                        float isz = IconSize(k), mid = IconMiddle(sz);
                        // The icon is centred on mid, half above and half below. For text of size
                        // 20 and an icon of 40, mid is 5.4, giving 25.4 above the baseline and
                        // 14.6 below.
                        above = Math.Max(above, mid + isz / 2);
                        below = Math.Max(below, isz / 2 - mid);
                    }
                }
                _metrics.Add((above, below));
            }
        }

        /// <summary>Height above the baseline where an icon's centre sits: the middle of a Han character.</summary>
        private static float IconMiddle(float size) => 0.27f * size;

        /// <summary>
        /// Line spacing scales the step between lines but not the last line's height: three lines
        /// of 20 at spacing 1.5 start at 0, 30 and 60, for a total of 80.
        /// </summary>
        private float TotalHeight(int lineCount)
        {
            float y = 0, bottom = 0;
            for (int l = 0; l < lineCount; l++)
            {
                var (a, b) = _metrics[l];
                bottom = y + a + b;
                y += (a + b) * _set.LineSpacing;
            }
            return bottom;
        }

        private float MaxLineWidth()
        {
            float w = 0;
            foreach (var (s, e) in _lines) w = Math.Max(w, Width(s, e));
            return w;
        }

        private void Prepare(float size)
        {
            // NaN equals nothing, itself included, so that value forces a fresh break.
            if (size == _preparedSize) return;
            Break(size);
            Measure();
            _preparedSize = size;
        }

        public bool Fits(float size)
        {
            Prepare(size);
            if (TotalHeight(_lines.Count) > _h + Slack) return false;
            // A size that splits a word counts as not fitting, so auto-size goes smaller before it
            // breaks words.
            if (_brokeWord) return false;
            // With wrapping on, Break has already handled the width; without it, the widest line
            // decides.
            return _set.Wrap || MaxLineWidth() <= _w + Slack;
        }

        public LaidOutText Run(float size)
        {
            Prepare(size);
            // The ellipsis below shortens lines in place.
            _preparedSize = float.NaN;
            var result = new LaidOutText(_text, _set, _w, _h) { FontSize = size };
            // One list per link, even if nothing of the link is shown, because the boxes are
            // looked up by link index.
            for (int i = 0; i < _text.Links.Count; i++) result.LinkBoxes.Add(new List<RectF>());

            int count = _lines.Count;
            float total = TotalHeight(count);
            result.Overflows = total > _h + Slack || (!_set.Wrap && MaxLineWidth() > _w + Slack);
            var ellipsisAt = new bool[count];
            if (_set.Ellipsis && result.Overflows)
            {
                while (count > 1 && TotalHeight(count) > _h + Slack) count--;
                // When lines are dropped, the last one kept gets the ellipsis even if it has room
                // to spare, since the text goes on after it.
                if (count < _lines.Count) ellipsisAt[count - 1] = true;
                for (int l = 0; l < count; l++)
                    if (Width(_lines[l].Start, _lines[l].End) > _w + Slack) ellipsisAt[l] = true;
                // Only the ends move. The metrics stay as measured, so a trimmed line keeps its
                // height.
                for (int l = 0; l < count; l++)
                    if (ellipsisAt[l]) _lines[l] = (_lines[l].Start, TrimFor(_lines[l].Start, _lines[l].End));
                total = TotalHeight(count);
                result.Truncated = true;
                // Lines were dropped down to one if necessary, so this remains true only when a
                // single line is taller than the box.
                result.Overflows = total > _h + Slack;
            }

            // The offset goes negative when the text is too tall: 140 in a box of 100 starts at
            // -20 for Middle and -40 for Bottom.
            float offsetY = _set.VAlign switch
            {
                VerticalAlign.Middle => (_h - total) / 2,
                VerticalAlign.Bottom => _h - total,
                _ => 0,
            };
            float y = offsetY, widest = 0;
            for (int l = 0; l < count; l++)
            {
                var (start, end) = _lines[l];
                var (above, below) = _metrics[l];
                float baseline = y + above;
                // The line is first emitted from x = 0, as its width is known only afterwards.
                // These counts mark which runs and icons belong to it, so that just those are
                // shifted for alignment.
                int firstRun = result.Runs.Count, firstIcon = result.Icons.Count;
                float x = EmitLine(result, l, start, end, baseline, ellipsisAt[l]);
                float lineX = _set.Align switch
                {
                    HorizontalAlign.Center => (_w - x) / 2,
                    HorizontalAlign.Right => _w - x,
                    _ => 0,
                };
                if (lineX != 0)
                {
                    for (int r = firstRun; r < result.Runs.Count; r++) result.Runs[r] = result.Runs[r] with { X = result.Runs[r].X + lineX };
                    for (int r = firstIcon; r < result.Icons.Count; r++)
                    {
                        var ic = result.Icons[r];
                        result.Icons[r] = ic with { Rect = ic.Rect with { X = ic.Rect.X + lineX } };
                    }
                }
                result.Lines.Add(new TextLine(start, end, lineX, y, x, above + below, baseline, ellipsisAt[l]));
                widest = Math.Max(widest, x);
                y += (above + below) * _set.LineSpacing;
            }
            result.ContentWidth = widest;
            result.ContentHeight = total;
            // Must come last: it reads the shifted positions and the finished line list.
            CollectLinkBoxes(result);
            return result;
        }

        private int TrimFor(int start, int end)
        {
            // The ellipsis is measured at the label's size and weight while characters are removed
            // from the end one at a time.
            float ell = _m.Width(EllipsisText, _size, _set.Bold);
            while (end > start && Width(start, end) + ell > _w + Slack) end--;
            // Cutting by single chars can split a surrogate pair; this drops the half left behind.
            if (end > start && char.IsHighSurrogate(_s[end - 1])) end--;
            while (end > start && LineBreaking.IsSpace(_s[end - 1])) end--;
            // May equal start when nothing fits beside the ellipsis; EmitLine then draws the
            // ellipsis alone.
            return end;
        }

        private float EmitLine(LaidOutText result, int line, int start, int end, float baseline, bool ellipsis)
        {
            float x = 0;
            int k = start;
            while (k < end)
            {
                var st = _text.StyleAt(k);
                if (_s[k] == MarkupText.IconChar)
                {
                    float isz = IconSize(k), mid = IconMiddle(SizeAt(k));
                    result.Icons.Add(new TextIcon(st.Icon!, new RectF(x, baseline - mid - isz / 2, isz, isz), k, st.Link));
                    x += isz;
                    k++;
                    continue;
                }
                int style = _text.StyleIndexAt(k);
                int j = k + 1;
                while (j < end && _s[j] != MarkupText.IconChar && _text.StyleIndexAt(j) == style) j++;
                var piece = _s.Substring(k, j - k);
                bool last = j == end;
                // Joined to the last piece of text, the ellipsis takes on its style and link. The
                // length passed on still counts source characters only, so the run's text is
                // longer than its Length.
                if (ellipsis && last) piece += EllipsisText;
                x = AddRun(result, piece, x, baseline, k, j - k, st, BoldAt(k), SizeAt(k), line);
                if (ellipsis && last) ellipsis = false;
                k = j;
            }
            // Reached when the line is empty or ends in an icon. The run has length 0, so no
            // character index maps to it.
            if (ellipsis) x = AddRun(result, EllipsisText, x, baseline, end, 0, default, _set.Bold, _size, line);
            return x;
        }

        /// <summary>
        /// Places the run's top one ascent above the baseline, so pieces of different sizes line
        /// up, and returns the x where the next one starts.
        /// </summary>
        private float AddRun(LaidOutText result, string piece, float x, float baseline, int start, int length, SpanStyle st, bool bold, float size, int line)
        {
            float w = _m.Width(piece, size, bold);
            float a = _m.Ascent(size);
            result.Runs.Add(new TextRun(piece, x, baseline - a, w, _m.LineHeight(size), size, bold, st.Color, st.Link, line, start, length));
            return x + w;
        }

        private static void CollectLinkBoxes(LaidOutText result)
        {
            void Add(int link, RectF box, int line, ref int lastLink, ref int lastLine)
            {
                var boxes = result.LinkBoxes[link];
                // Neighbouring runs of one link on one line, such as a half-bold link, are merged
                // into their common bounding box.
                if (lastLink == link && lastLine == line && boxes.Count > 0)
                {
                    var b = boxes[^1];
                    float l = Math.Min(b.Left, box.Left), t = Math.Min(b.Top, box.Top);
                    float r = Math.Max(b.Right, box.Right), bt = Math.Max(b.Bottom, box.Bottom);
                    boxes[^1] = new RectF(l, t, r - l, bt - t);
                }
                else boxes.Add(box);
                lastLink = link;
                lastLine = line;
            }

            int lastLink = -1, lastLine = -1;
            foreach (var run in result.Runs)
            {
                if (run.Link < 0) { lastLink = -1; continue; }
                Add(run.Link, new RectF(run.X, run.Y, run.Width, run.Height), run.Line, ref lastLink, ref lastLine);
            }
            foreach (var icon in result.Icons)
            {
                if (icon.Link < 0) continue;
                // An icon does not record its line, so it is found from its character index.
                int line = result.Lines.FindIndex(l => icon.Index >= l.Start && icon.Index < l.End);
                // With -1 as the last link nothing can match, so each icon gets a box of its own.
                int none = -1;
                Add(icon.Link, icon.Rect, line, ref none, ref none);
            }
        }
    }
}
