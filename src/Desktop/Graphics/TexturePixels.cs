namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Sprite pixels made ready for the GPU in the decoded buffer itself: gray copies, premultiplied alpha, and each
/// smaller mip level written over the one before, so a large picture costs no copies beyond its decoded pixels.
/// </summary>
public static class TexturePixels
{
    /// <summary>Luma in place of colour (Rec. 601 weights), alpha kept; straight RGBA bytes.</summary>
    public static void Desaturate(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            byte l = (byte)((rgba[i] * 299 + rgba[i + 1] * 587 + rgba[i + 2] * 114 + 500) / 1000);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = l;
        }
    }

    public static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <summary>
    /// The next mip level: each pixel the rounded mean of a 2x2 block (edges repeated on odd sizes), written from the
    /// start of the same buffer. Safe in place because a pixel is only written after every pixel it reads from.
    /// </summary>
    /// <returns>The new level's size.</returns>
    public static (int Width, int Height) Halve(byte[] rgba, int width, int height)
    {
        int nw = Math.Max(1, width / 2), nh = Math.Max(1, height / 2);
        for (int y = 0; y < nh; y++)
        {
            int r0 = Math.Min(2 * y, height - 1) * width * 4, r1 = Math.Min(2 * y + 1, height - 1) * width * 4;
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, width - 1) * 4, x1 = Math.Min(2 * x + 1, width - 1) * 4;
                int o = (y * nw + x) * 4;
                for (int c = 0; c < 4; c++)
                    rgba[o + c] = (byte)((rgba[r0 + x0 + c] + rgba[r0 + x1 + c] + rgba[r1 + x0 + c] + rgba[r1 + x1 + c] + 2) / 4);
            }
        }
        return (nw, nh);
    }
}
