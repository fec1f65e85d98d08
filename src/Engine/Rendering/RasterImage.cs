namespace LifeLadder.Engine.Rendering;

/// <summary>Pixels as RGBA bytes, row by row from the top.</summary>
public sealed class RasterImage(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            int o = (y * Width + x) * 4;
            return (Pixels[o], Pixels[o + 1], Pixels[o + 2], Pixels[o + 3]);
        }
    }
}
