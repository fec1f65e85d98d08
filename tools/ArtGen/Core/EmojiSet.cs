/*
 * Loads an icon set from JSON and draws its icons by name onto a canvas. The constructor only
 * stores SVG bodies and aliases; Draw builds a picture the first time a name and colour
 * combination is asked for and then reuses it. Draw looks in Custom first, then resolves an alias,
 * then looks up the icon, and throws if nothing matches.
 */
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace LifeLadder.ArtGen.Core;

/// <summary>An iconify JSON icon set (the flat emoji), rendered through Svg.Skia.</summary>
public sealed class EmojiSet
{
    private readonly Dictionary<string, (string Body, int W, int H)> _icons = new();
    private readonly Dictionary<string, (string Parent, bool Flip)> _aliases = new();
    /// <summary>
    /// Keyed by the resolved icon name plus its colour swaps. Flip and alpha are left out because
    /// they are applied while drawing, so one picture serves all variants.
    /// </summary>
    private readonly Dictionary<string, SKPicture> _pictures = new();
    /// <summary>
    /// Holds names as requested, without swaps: an alias is recorded under its own name, not its
    /// parent's. Custom pictures are not recorded.
    /// </summary>
    public HashSet<string> Used { get; } = new();

    public EmojiSet(string iconsJson)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(iconsJson));
        var root = doc.RootElement;
        // The set-wide size applies to icons that give none of their own, and 16 applies when the
        // set gives none either.
        int w = root.TryGetProperty("width", out var we) ? we.GetInt32() : 16;
        int h = root.TryGetProperty("height", out var he) ? he.GetInt32() : 16;
        foreach (var p in root.GetProperty("icons").EnumerateObject())
        {
            int iw = p.Value.TryGetProperty("width", out var x) ? x.GetInt32() : w;
            int ih = p.Value.TryGetProperty("height", out var y) ? y.GetInt32() : h;
            _icons[p.Name] = (p.Value.GetProperty("body").GetString()!, iw, ih);
        }
        if (root.TryGetProperty("aliases", out var al))
            foreach (var p in al.EnumerateObject())
                _aliases[p.Name] = (p.Value.GetProperty("parent").GetString()!,
                    p.Value.TryGetProperty("hFlip", out var f) && f.GetBoolean());
    }

    /// <summary>Pictures drawn by code under an emoji's name (the game's own coin, cards); they win over the set.</summary>
    public Dictionary<string, Action<SKCanvas, SKRect>> Custom { get; } = new();

    /// <summary>
    /// Custom is matched on the full name, swaps included, just as in Draw; the other two are
    /// matched on the part before the first '|'.
    /// </summary>
    public bool Has(string name) => Custom.ContainsKey(name) || _icons.ContainsKey(Base(name)) || _aliases.ContainsKey(Base(name));

    private static string Base(string name) => name.Split('|')[0];

    /// <summary>Draws the icon scaled to fit the square <paramref name="dest"/>.</summary>
    /// <remarks>A name may carry colour swaps: "automobile|#f8312f=#2d3a6e" repaints the red body navy.</remarks>
    public void Draw(SKCanvas c, string name, SKRect dest, bool flipX = false, byte alpha = 255)
    {
        if (Custom.TryGetValue(name, out var custom))
        {
            c.Save();
            // Mirrors about the vertical middle of dest, so the custom drawing can use dest as if
            // unflipped.
            if (flipX) { c.Translate(dest.MidX, 0); c.Scale(-1, 1); c.Translate(-dest.MidX, 0); }
            custom(c, dest);
            c.Restore();
            return;
        }
        var parts = name.Split('|');
        bool flip = flipX;
        string key = parts[0];
        // Flips cancel out: a mirrored alias drawn with flipX appears the way its parent does.
        // Only one alias step is followed, so a parent must be an icon itself.
        if (_aliases.TryGetValue(key, out var a)) { key = a.Parent; flip ^= a.Flip; }
        if (!_icons.TryGetValue(key, out var icon)) throw new InvalidOperationException($"emoji '{name}' is not in the set");
        Used.Add(parts[0]);
        string picKey = parts.Length > 1 ? key + "|" + string.Join("|", parts[1..]) : key;
        if (!_pictures.TryGetValue(picKey, out var pic))
        {
            string body = icon.Body;
            foreach (var swap in parts.Skip(1))
            {
                var kv = swap.Split('=');
                // Swaps run in the order written, so a later one also sees colours put in by an
                // earlier one. Each needs an '=' between old and new.
                body = body.Replace(kv[0], kv[1], StringComparison.OrdinalIgnoreCase);
            }
            var svg = new SKSvg();
            svg.FromSvg($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {icon.W} {icon.H}\" width=\"{icon.W}\" height=\"{icon.H}\">{body}</svg>");
            pic = svg.Picture ?? throw new InvalidOperationException($"emoji '{name}' did not render");
            _pictures[picKey] = pic;
        }
        // The smaller ratio keeps the proportions: a 32x32 icon in a 64x48 box is scaled by 1.5 to
        // 48x48 and centred.
        float s = Math.Min(dest.Width / icon.W, dest.Height / icon.H);
        c.Save();
        // These act on the picture in reverse: its centre moves to the origin, it is scaled and
        // perhaps mirrored there, then it moves to the middle of dest. Mirroring about the origin
        // keeps it in place.
        c.Translate(dest.MidX, dest.MidY);
        c.Scale(flip ? -s : s, s);
        c.Translate(-icon.W / 2f, -icon.H / 2f);
        if (alpha < 255)
        {
            using var p = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            c.DrawPicture(pic, p);
        }
        else c.DrawPicture(pic);
        c.Restore();
    }
}
