/*
 * Joins two tab-separated files, the sprite manifest and the optional slice insets, into entries
 * and shows those whose path matches the filter. Build loads the entries once, gives the list an
 * empty source and then calls Apply, which also runs on each change of the filter text. Apply
 * swaps the shown list, and BindRow reads that same list by index, so the scroll list's count must
 * follow each swap.
 */
using System.Globalization;
using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes;

/// <summary>
/// Every sprite of the game with its path, size and nine-slice insets, in one scroll list with a path filter:
/// the art reviewer's view (`lifeladder --scene Sprites`). Reads sprites/manifest.txt, written by tools/ArtGen.
/// </summary>
public sealed class SpritesScene : IScene
{
    public const float RowHeight = 236, Box = 212, Margin = 32;
    // Half light, half dark behind each picture, so light and dark edges both show.
    static readonly Rgba Light = Rgba.Parse("#e9ecf5");

    public string Name => "Sprites";

    private readonly List<Entry> _all = new();
    /// <summary>
    /// What the rows index into. With no filter it is the same list object as _all, so changing it
    /// in place would change the full set too.
    /// </summary>
    private List<Entry> _shown = new();
    private ScrollList _list = null!;
    private Label _count = null!;

    private sealed record Entry(string Path, string Size, string? Slice);

    public void Build(Node root, World world)
    {
        Image.Create(root, "Background", Theme.Background, layout: r => r.Stretch());
        Load(world);

        var header = root.AddChild("Header", r => r.Band(0, 220, 0, Margin));
        Label.Create(header, "Title", "精灵图 · Sprites", Theme.TitleSize, Theme.Text, bold: true, layout: r => r.At(0, 0, 640, 72, 0, 24));
        _count = Label.Create(header, "Count", "", Theme.SmallSize, Theme.Muted, align: HorizontalAlign.Right, layout: r => r.At(1, 0, 360, 72, 0, 30));
        var filter = TextInput.Create(header, "Filter", "筛选路径 / filter by path", 60, r => r.Band(0, 96, 112));
        filter.ShowCounter = false;
        filter.Changed += text => Apply(text);

        _list = ScrollList.Create(root, "List", true, r => r.Stretch(Margin, 236, Margin, 24));
        _list.RowGap = 12;
        _list.SetSource(0, RowHeight, CreateRow, BindRow);
        Apply("");
    }

    private void Load(World world)
    {
        var manifest = world.Services.Assets.FilePath(Path.Combine("sprites", "manifest.txt"));
        var slices = new Dictionary<string, string>(StringComparer.Ordinal);
        var slicesFile = world.Services.Assets.FilePath(Path.Combine("sprites", "slices.txt"));
        // Slices are read before the manifest, because each entry takes its slice text when it is
        // made. A row counts only with exactly five fields, the path and four insets; a path
        // listed twice keeps its last row.
        if (File.Exists(slicesFile))
            foreach (var f in ReadRows(slicesFile).Where(f => f.Length == 5))
                slices[f[0]] = string.Join(", ", f[1..]);
        if (!File.Exists(manifest))
        {
            world.Services.Log.Warn($"no sprite manifest at {manifest}; run tools/ArtGen/generate.sh");
            return;
        }
        foreach (var f in ReadRows(manifest).Where(f => f.Length >= 2))
            _all.Add(new Entry(f[0], f[1], slices.GetValueOrDefault(f[0])));
    }

    /// <summary>
    /// Splits each line at tabs, skipping empty lines and those starting with '#'. The file is read
    /// lazily, while the caller's loop runs.
    /// </summary>
    private static IEnumerable<string[]> ReadRows(string file) =>
        File.ReadLines(file).Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split('\t'));

    private void Apply(string filter)
    {
        var part = filter.Trim();
        // The match ignores case and the spaces around the text. A filter of spaces alone trims to
        // nothing, which each path contains, so it also shows all entries.
        _shown = filter.Length == 0 ? _all : _all.Where(e => e.Path.Contains(part, StringComparison.OrdinalIgnoreCase)).ToList();
        _count.Text = _all.Count == 0 ? "no manifest" : $"{_shown.Count.ToString("N0", CultureInfo.InvariantCulture)} / {_all.Count.ToString("N0", CultureInfo.InvariantCulture)}";
        _list.SetCount(_shown.Count);
        _list.ScrollTo(0);
    }

    private static Node CreateRow(Node content)
    {
        var row = Image.Create(content, "Row", Theme.PanelAlt, Theme.PanelRadius).Node;
        var back = row.AddChild("Backing", r => r.At(0, 0.5f, Box, Box, 12, 0));
        Image.Create(back, "Light", Light, 0, r => r.Stretch(0, 0, Box / 2, 0));
        Image.Create(back, "Dark", Theme.Panel, 0, r => r.Stretch(Box / 2, 0, 0, 0));
        var picture = Image.Create(back, "Picture", Rgba.White, 0, r => r.Centered(Box, Box));
        picture.RectWhenNoSprite = false;
        var path = Label.Create(row, "Path", "", 38, Theme.Text, bold: true, layout: r => r.Stretch(Box + 40, 36, 24, RowHeight - 100));
        path.Wrap = false;
        path.Ellipsis = true;
        Label.Create(row, "Size", "", 30, Theme.Muted, layout: r => r.Stretch(Box + 40, 104, 24, RowHeight - 150));
        Label.Create(row, "Slice", "", 28, Theme.Accent, layout: r => r.Stretch(Box + 40, 152, 24, RowHeight - 196));
        return row;
    }

    private void BindRow(Node row, int index)
    {
        var e = _shown[index];
        var picture = row.Find("Backing/Picture")!.GetComponent<Image>()!;
        picture.Sprite = e.Path;
        // Read only after Sprite is set, so the size belongs to this entry's picture and not to
        // the one the recycled row showed before.
        var size = picture.SpriteSize;
        // Shrinks a picture to fit the box with 12 units to spare but never enlarges it: 400 x 100
        // gives s = 200 / 400 = 0.5 and shows at 200 x 50, while 64 x 64 stays at 1. A width of
        // zero or less also gives 1.
        float s = size.X <= 0 ? 1 : Math.Min(1f, (Box - 12) / Math.Max(size.X, size.Y));
        picture.Node.Rect.Size = new(size.X * s, size.Y * s);
        row.Find("Path")!.GetComponent<Label>()!.Text = e.Path;
        row.Find("Size")!.GetComponent<Label>()!.Text = s < 1 ? $"{e.Size} px (shown at {s * 100:0}%)" : $"{e.Size} px";
        row.Find("Slice")!.GetComponent<Label>()!.Text = e.Slice is { } slice ? "nine-slice " + slice : "";
    }
}
