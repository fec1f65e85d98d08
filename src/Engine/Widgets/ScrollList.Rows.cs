using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

// Data-source mode: rows created on demand for what is in view, recycled as they leave it.
public sealed partial class ScrollList
{
    private Func<Node, Node>? _source;
    private Action<Node, int>? _bind;
    private int _count;
    private float _rowSize;
    private readonly Dictionary<int, Node> _shown = new();
    private readonly Stack<Node> _spare = new();
    private readonly List<int> _leaving = new();
    private int _created;

    /// <summary>Rows in the data source.</summary>
    public int Count => _count;

    /// <summary>Distance from one row's start to the next one's.</summary>
    public float RowSize => _rowSize;

    /// <summary>Space between rows, taken from the row's size.</summary>
    public float RowGap { get; set; }

    /// <summary>Space left free on both sides of each row, across the scrolling direction.</summary>
    public float RowInset { get; set; }

    /// <summary>Row nodes made so far (in view and spare).</summary>
    public int RowNodesCreated => _created;

    /// <summary>Data indexes of the rows in view, each with its node.</summary>
    public IReadOnlyDictionary<int, Node> ShownRows => _shown;

    /// <summary>
    /// Switches to data-source mode: <paramref name="create"/> makes an empty row under the given content node;
    /// <paramref name="bind"/> fills a row for a data index (called again whenever a row shows another index).
    /// </summary>
    public void SetSource(int count, float rowSize, Func<Node, Node> create, Action<Node, int> bind)
    {
        foreach (var n in _shown.Values) n.Destroy();
        foreach (var n in _spare) n.Destroy();
        _shown.Clear();
        _spare.Clear();
        _created = 0;
        _source = create;
        _bind = bind;
        _rowSize = Math.Max(1, rowSize);
        _count = Math.Max(0, count);
        PlaceContent();
        ScrollTo(Math.Min(_offset, MaxOffset));
        UpdateRows();
    }

    /// <summary>The data changed size; rows in view are bound again.</summary>
    public void SetCount(int count)
    {
        _count = Math.Max(0, count);
        PlaceContent();
        if (_offset > MaxOffset) ScrollTo(MaxOffset);
        Refresh();
    }

    /// <summary>Binds every row in view again (their data changed).</summary>
    public void Refresh()
    {
        if (_source == null) return;
        foreach (var (i, n) in _shown)
            if (i < _count) _bind!(n, i);
        UpdateRows();
    }

    /// <summary>Scrolls so the row is in view.</summary>
    public void ScrollToIndex(int index, bool animate = false)
    {
        if (_source == null) return;
        float start = PaddingStart + index * _rowSize;
        if (start < _offset) ScrollTo(start, animate);
        else if (start + _rowSize > _offset + ViewLength) ScrollTo(start + _rowSize - ViewLength, animate);
    }

    private void UpdateRows()
    {
        if (_source == null) return;
        float view = ViewLength;
        int first = 0, last = -1;
        if (_count > 0 && view > 0)
        {
            // One spare row on each side, so a row is ready before it scrolls in.
            first = Math.Max(0, (int)MathF.Floor((_offset - PaddingStart) / _rowSize) - 1);
            last = Math.Min(_count - 1, (int)MathF.Ceiling((_offset + view - PaddingStart) / _rowSize));
        }
        _leaving.Clear();
        foreach (var i in _shown.Keys)
            if (i < first || i > last) _leaving.Add(i);
        foreach (var i in _leaving)
        {
            var n = _shown[i];
            _shown.Remove(i);
            n.SetActive(false);
            _spare.Push(n);
        }
        for (int i = first; i <= last; i++)
        {
            if (_shown.ContainsKey(i)) continue;
            Node row;
            if (_spare.Count > 0) row = _spare.Pop();
            else
            {
                row = _source(Content);
                if (row.Parent != Content) Content.Add(row);
                _created++;
            }
            PlaceRow(row, i);
            row.Name = "Row" + i;
            row.SetActive(true);
            _bind!(row, i);
            _shown[i] = row;
        }
    }

    private void PlaceRow(Node row, int i)
    {
        var r = row.Rect;
        float start = PaddingStart + i * _rowSize;
        if (Vertical)
        {
            r.AnchorMin = new Vector2(0, 0); r.AnchorMax = new Vector2(1, 0); r.Pivot = new Vector2(0.5f, 0.5f);
            r.Size = new Vector2(-2 * RowInset, _rowSize - RowGap);
            r.Position = new Vector2(0, start + (_rowSize - RowGap) / 2);
        }
        else
        {
            r.AnchorMin = new Vector2(0, 0); r.AnchorMax = new Vector2(0, 1); r.Pivot = new Vector2(0.5f, 0.5f);
            r.Size = new Vector2(_rowSize - RowGap, -2 * RowInset);
            r.Position = new Vector2(start + (_rowSize - RowGap) / 2, 0);
        }
    }
}
