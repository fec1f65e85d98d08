using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Widgets;

/// <summary>
/// A text with inline pictures ("&lt;quad name=mainScene/btnHome size=30 width=1 /&gt;", shown as real images over
/// their placeholders) and links ("&lt;a href=target&gt;words&lt;/a&gt;", shown in blue, reporting clicks on their words).
/// Works with the label on the same node; the picture images are pooled children reused between updates.
/// </summary>
public partial class ImageText : Component, IPointerTarget, IPointerClickHandler
{
    [GeneratedRegex(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline)]
    private static partial Regex ImageRegex();

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex HrefRegex();

    private static readonly StringBuilder s_TextBuilder = new();

    /// <summary>Name of a picture to its sprite path; unset, the name is the sprite's resource path.</summary>
    public static Func<string, string>? FunLoadSprite { get; set; }

    private string _text = "";
    // The layout the pictures and link areas were placed for; null once the text changes.
    private LaidOutText? _placedFor;

    /// <summary>The text after link rewriting, the one actually laid out.</summary>
    public string OutputText { get; private set; } = "";
    public List<Image> ImagesPool { get; } = new();
    public List<int> ImagesVertexIndex { get; } = new();
    public List<HrefInfo> HrefInfos { get; } = new();

    /// <summary>Raised with the link's target when a link is clicked.</summary>
    public event Action<string>? OnHrefClick;

    public Label Label { get; private set; } = null!;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            SetVerticesDirty();
        }
    }

    public bool RaycastTarget => HrefInfos.Count > 0;

    public static T Create<T>(Node parent, string name, string text, float fontSize = 0, Action<RectTransform>? layout = null) where T : ImageText, new()
    {
        var label = Engine.Widgets.Label.Create(parent, name, "", fontSize, layout: layout);
        var it = label.Node.AddComponent(new T());
        it.Text = text;
        return it;
    }

    public static ImageText Create(Node parent, string name, string text, float fontSize = 0, Action<RectTransform>? layout = null) =>
        Create<ImageText>(parent, name, text, fontSize, layout);

    protected override void Awake()
    {
        Label = Node.GetComponent<Label>() ?? Node.AddComponent(new Label());
        Label.DrawIcons = false;
        if (_text.Length == 0 && Label.Text.Length > 0) _text = Label.Text;
        SetVerticesDirty();
    }

    /// <summary>Marks the text for rebuild and refreshes the pictures.</summary>
    public void SetVerticesDirty()
    {
        if (Label == null) return;
        UpdateQuadImage();
        Label.Text = OutputText;
        _placedFor = null;
    }

    /// <summary>Rewrites links into coloured words and records where their words start and end.</summary>
    public string GetOutputText(string outputText)
    {
        s_TextBuilder.Clear();
        HrefInfos.Clear();
        int indexText = 0;
        foreach (Match match in HrefRegex().Matches(outputText))
        {
            s_TextBuilder.Append(outputText, indexText, match.Index - indexText);
            s_TextBuilder.Append("<color=blue>");
            var words = match.Groups[2].Value;
            HrefInfos.Add(new HrefInfo
            {
                StartIndex = s_TextBuilder.Length * 4,
                EndIndex = (s_TextBuilder.Length + words.Length) * 4 - 1,
                Name = match.Groups[1].Value,
            });
            s_TextBuilder.Append(words);
            s_TextBuilder.Append("</color>");
            indexText = match.Index + match.Length;
        }
        s_TextBuilder.Append(outputText, indexText, outputText.Length - indexText);
        return s_TextBuilder.ToString();
    }

    private void UpdateQuadImage()
    {
        OutputText = GetOutputText(_text);
        ImagesVertexIndex.Clear();
        int n = 0;
        foreach (Match match in ImageRegex().Matches(OutputText))
        {
            ImagesVertexIndex.Add(match.Index * 4 + 3);
            ImagesPool.RemoveAll(img => img.Node == null || img.Node.IsDestroyed);
            if (ImagesPool.Count == 0)
                foreach (var child in Node.Children)
                    if (child.GetComponent<Image>() is { } existing) ImagesPool.Add(existing);
            if (ImagesPool.Count <= n)
            {
                var img = Image.Create(Node, "Quad" + ImagesPool.Count, Rgba.White);
                img.Node.Rect.AnchorMin = img.Node.Rect.AnchorMax = Vector2.Zero;
                img.Node.Rect.Pivot = new Vector2(0.5f, 0);
                img.Node.Rect.Position = Vector2.Zero;
                img.PreserveAspect = true;
                img.RectWhenNoSprite = false;
                ImagesPool.Add(img);
            }
            var image = ImagesPool[n];
            string name = match.Groups[1].Value;
            string sprite = FunLoadSprite?.Invoke(name) ?? name;
            if (image.Sprite != sprite) image.Sprite = sprite;
            // A size that is not a plain number ("30%") takes the text's size instead of failing.
            float size = float.TryParse(match.Groups[2].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0
                ? s : Label.FontSize;
            image.Node.Rect.Size = new Vector2(size, size);
            image.Node.SetActive(true);
            n++;
        }
        for (int i = n; i < ImagesPool.Count; i++) ImagesPool[i].Node.SetActive(false);
    }

    public override void Update(float dt)
    {
        var layout = Label.Layout;
        if (ReferenceEquals(layout, _placedFor)) return;
        OnPopulateMesh(layout);
        _placedFor = layout;
    }

    /// <summary>Puts each picture over its placeholder and works out the links' clickable areas.</summary>
    private void OnPopulateMesh(LaidOutText layout)
    {
        var parsed = layout.Text;
        var measure = World?.Measure;
        int n = 0;
        foreach (int v in ImagesVertexIndex)
        {
            if (n >= ImagesPool.Count) break;
            var image = ImagesPool[n++];
            int plain = parsed.PlainIndexOfSource(v / 4);
            var icon = plain < 0 ? (TextIcon?)null : layout.Icons.Find(i => i.Index == plain);
            if (icon is not { } placed || string.IsNullOrEmpty(placed.Sprite)) { image.Node.SetActive(false); continue; }
            var r = image.Node.Rect;
            r.Pivot = new Vector2(0.5f, 0.5f);
            r.Size = new Vector2(placed.Rect.Width, placed.Rect.Height);
            r.Position = new Vector2(placed.Rect.X + placed.Rect.Width / 2, placed.Rect.Y + placed.Rect.Height / 2);
        }
        if (measure == null) return;
        foreach (var href in HrefInfos)
        {
            href.Boxes.Clear();
            RectF? area = null;
            for (int src = href.StartIndex / 4; src <= href.EndIndex / 4; src++)
            {
                int plain = parsed.PlainIndexOfSource(src);
                if (plain < 0 || layout.CharBox(plain, measure) is not { } box) continue;
                if (area is { } a && box.X < a.X)
                {
                    // The words went on on a new line.
                    href.Boxes.Add(a);
                    area = box;
                }
                else area = area is { } g ? Union(g, box) : box;
            }
            if (area is { } last) href.Boxes.Add(last);
        }
    }

    private static RectF Union(RectF a, RectF b)
    {
        float l = Math.Min(a.Left, b.Left), t = Math.Min(a.Top, b.Top);
        return new RectF(l, t, Math.Max(a.Right, b.Right) - l, Math.Max(a.Bottom, b.Bottom) - t);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (_placedFor == null) Update(0);
        var local = Label.ToLocal(e.Position);
        foreach (var href in HrefInfos)
            foreach (var box in href.Boxes)
                if (box.Contains(local))
                {
                    OnHrefClick?.Invoke(href.Name);
                    return;
                }
    }
}
