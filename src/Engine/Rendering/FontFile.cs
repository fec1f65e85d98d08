using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using StbTrueTypeSharp;

namespace LifeLadder.Engine.Rendering;

/// <summary>
/// One TrueType file mapped read-only into memory, parsed once. The text metrics, the window's glyph rasteriser
/// and the headless one all read this one copy: the CJK fonts are ten megabytes each, and a mapping keeps only
/// the pages a game actually touches (the tables and the glyphs it draws) in memory.
/// Whoever uses <see cref="Info"/> keeps this object too: the mapping lives as long as it does.
/// </summary>
public sealed unsafe class FontFile
{
    private readonly MemoryMappedFile _map;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _data;

    private FontFile(string path, MemoryMappedFile map, MemoryMappedViewAccessor view, int length)
    {
        Path = path;
        _map = map;
        _view = view;
        Length = length;
        _data = (byte*)view.SafeMemoryMappedViewHandle.DangerousGetHandle() + view.PointerOffset;
        Info = new StbTrueType.stbtt_fontinfo();
    }

    public string Path { get; }
    public int Length { get; }

    /// <summary>The parsed font for StbTrueType calls (glyph lookup, kerning, rasterising).</summary>
    public StbTrueType.stbtt_fontinfo Info { get; }

    /// <summary>The whole file.</summary>
    public ReadOnlySpan<byte> Bytes => new(_data, Length);

    internal byte* Data => _data;

    /// <summary>Maps and parses a font file.</summary>
    /// <exception cref="FileNotFoundException">missing or unreadable</exception>
    /// <exception cref="InvalidDataException">not a TrueType font</exception>
    public static FontFile Open(string path)
    {
        MemoryMappedFile? map = null;
        MemoryMappedViewAccessor? view = null;
        try
        {
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                if (stream.Length is < 12 or > int.MaxValue) throw new InvalidDataException($"not a TrueType font: {path}");
                map = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
                view = map.CreateViewAccessor(0, stream.Length, MemoryMappedFileAccess.Read);
            }
            var file = new FontFile(path, map, view, (int)view.Capacity);
            // The parser trusts the table directory, so it is checked against the file's length first.
            if (!file.TablesInside() || StbTrueType.stbtt_InitFont(file.Info, file._data, 0) == 0)
                throw new InvalidDataException($"not a TrueType font: {path}");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            view?.Dispose();
            map?.Dispose();
            throw new FileNotFoundException($"font file missing or unreadable: {path} ({e.Message})", path, e);
        }
        catch
        {
            view?.Dispose();
            map?.Dispose();
            throw;
        }
    }

    private bool TablesInside()
    {
        var b = Bytes;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(b[4..]);
        if (tables == 0 || 12 + 16L * tables > b.Length) return false;
        for (int i = 0; i < tables; i++)
        {
            var record = b.Slice(12 + 16 * i, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > b.Length) return false;
        }
        return true;
    }
}
