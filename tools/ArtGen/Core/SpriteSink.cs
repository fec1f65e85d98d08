/*
 * Draws sprites into PNG files and records what was written in a run. Save renders and stores one
 * sprite, SaveSliced adds nine-slice insets, and Alias copies a finished file under a second path.
 * Those records then drive the closing calls: RemoveStale deletes PNGs whose path is not recorded,
 * and WriteManifest and WriteSlices list the rest. RemoveStale therefore has to come after the
 * last save, or sprites still to be drawn lose their old files. Group is read at the moment of
 * each save, so callers set it beforehand.
 */
using System.Text;
using SkiaSharp;

namespace LifeLadder.ArtGen.Core;

/// <summary>
/// Writes sprites as PNG under assets/sprites/PATH.png, remembers every path for the manifest,
/// the nine-slice insets of the chrome and a thumbnail for the contact sheet.
/// </summary>
public sealed class SpriteSink
{
    private readonly string _root;
    private readonly SortedDictionary<string, (int W, int H, string Group)> _written = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, (int L, int T, int R, int B)> _slices = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in drawing order. An alias entry holds the same SKImage object as its source, so
    /// disposing one thumbnail ends both.
    /// </summary>
    public List<(string Path, string Group, SKImage Thumb, int W, int H)> Thumbs { get; } = new();
    public string Group { get; set; } = "";

    public SpriteSink(string spritesRoot) => _root = spritesRoot;

    public IReadOnlyDictionary<string, (int W, int H, string Group)> Written => _written;
    public IReadOnlyDictionary<string, (int L, int T, int R, int B)> Slices => _slices;

    public bool Has(string path) => _written.ContainsKey(path);

    public void Save(string path, int width, int height, Action<SKCanvas> draw)
    {
        // The check runs before drawing, so a duplicate path leaves the first picture on disk
        // untouched.
        if (_written.ContainsKey(path)) throw new InvalidOperationException($"sprite '{path}' drawn twice");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        draw(c);
        c.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        string file = System.IO.Path.Combine(_root, path + ".png");
        // A path may contain slashes, as in imgHome/imgHome6, so its folder is created on demand.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        using (var fs = File.Create(file)) data.SaveTo(fs);
        // Recorded after the file is written; if draw throws, the path stays unrecorded.
        _written[path] = (width, height, Group);
        Thumbs.Add((path, Group, Thumb(image, 150), width, height));
    }

    /// <summary>Saves a nine-slice sprite and records its insets (left, top, right, bottom in source pixels).</summary>
    public void SaveSliced(string path, int width, int height, (int L, int T, int R, int B) insets, Action<SKCanvas> draw)
    {
        Save(path, width, height, draw);
        _slices[path] = insets;
    }

    /// <summary>Copies an already drawn sprite under a second path (same picture, two names the game asks for).</summary>
    public void Alias(string path, string existing)
    {
        var src = System.IO.Path.Combine(_root, existing + ".png");
        var dst = System.IO.Path.Combine(_root, path + ".png");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(dst)!);
        File.Copy(src, dst, true);
        // The source must have been recorded in this run: a file left by an earlier run has no
        // entry here and the lookup throws.
        var e = _written[existing];
        _written[path] = (e.W, e.H, Group);
        var t = Thumbs.First(x => x.Path == existing);
        Thumbs.Add((path, Group, t.Thumb, e.W, e.H));
        // Insets carry over if the source already has them, so alias a sliced sprite after
        // SaveSliced has returned.
        if (_slices.TryGetValue(existing, out var s)) _slices[path] = s;
    }

    private static SKImage Thumb(SKImage image, int max)
    {
        // Shrinks but never enlarges: 600x300 with max 150 gives s = 0.25 and 150x75, while 64x64
        // keeps its size.
        float s = Math.Min(1f, (float)max / Math.Max(image.Width, image.Height));
        // At least one pixel remains: 1000x4 scales to a height of 0.6, which truncates to 0 and
        // is raised to 1.
        int w = Math.Max(1, (int)(image.Width * s)), h = Math.Max(1, (int)(image.Height * s));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return surface.Snapshot();
    }

    /// <summary>Deletes PNGs under the sprites folder that this run did not write (renamed or dropped sprites).</summary>
    public int RemoveStale()
    {
        int n = 0;
        // ToList finishes the listing before the first deletion changes the folder.
        foreach (var f in Directory.EnumerateFiles(_root, "*.png", SearchOption.AllDirectories).ToList())
        {
            // Recorded paths use forward slashes and no extension, so the file name is brought to
            // that form before the lookup.
            var rel = System.IO.Path.GetRelativePath(_root, f).Replace('\\', '/');
            rel = rel[..^4];
            if (!_written.ContainsKey(rel)) { File.Delete(f); n++; }
        }
        // A child's path is longer than its parent's, so longest first empties nested folders
        // before their parents are tested.
        foreach (var d in Directory.EnumerateDirectories(_root, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length))
            if (!Directory.EnumerateFileSystemEntries(d).Any()) Directory.Delete(d);
        return n;
    }

    public void WriteManifest(string file)
    {
        var sb = new StringBuilder();
        sb.Append("# Every sprite path under assets/sprites (without .png), with its size; written by tools/ArtGen.\n");
        foreach (var (path, v) in _written.OrderBy(kv => kv.Key, new NaturalOrder())) sb.Append(path).Append('\t').Append(v.W).Append('x').Append(v.H).Append('\n');
        File.WriteAllText(file, sb.ToString());
    }

    public void WriteSlices(string file)
    {
        var sb = new StringBuilder();
        sb.Append("# Nine-slice insets in source pixels: path, left, top, right, bottom; written by tools/ArtGen.\n");
        // Mock reads these columns back by position, so their order must match on both sides.
        foreach (var (path, s) in _slices) sb.Append($"{path}\t{s.L}\t{s.T}\t{s.R}\t{s.B}\n");
        File.WriteAllText(file, sb.ToString());
    }
}
