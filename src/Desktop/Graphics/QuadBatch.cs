/*
 * Queues triangles in two fixed arrays and sends them to the graphics device in batches. A frame
 * runs Begin, then any mix of quads, fans, glyphs and scissor changes, then End, which draws what
 * is still queued. The adding methods go through Reserve, which flushes first when the texture
 * changes or the arrays lack room, so triangles reach the device in the order they were added. The
 * texture, both counters and the device's scissor rectangle are the state they share.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Collects textured triangles in screen pixels and draws them with the built-in BasicEffect, one call per
/// texture or scissor change. Glyph quads from FontStashSharp come in through the same path, so draw order holds.
/// Buffers are kept between frames; nothing is allocated per frame.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// Indices are stored as short, so vertex numbers must stay at or below 32767; the highest here
    /// is 16383.
    /// </summary>
    private const int MaxVertices = 16384;

    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    /// <summary>
    /// Three indices per vertex is enough for both shapes: a quad needs 6 for 4 vertices, a fan of
    /// n points (n - 2) * 3.
    /// </summary>
    private readonly short[] _indices = new short[MaxVertices * 3];
    private readonly BasicEffect _effect;
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int _vertexCount, _indexCount;
    private Texture2D? _texture;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Color.White });
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>A 1x1 white texture for solid shapes.</summary>
    public Texture2D White { get; }

    /// <summary>Draw calls issued since <see cref="Begin"/> (for the frame statistics).</summary>
    public int DrawCalls { get; private set; }

    public void Begin(int width, int height, Rectangle scissor)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        // Puts the origin at the top-left with y growing downwards, so vertex positions are plain
        // screen pixels.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        DrawCalls = 0;
        var d = GraphicsDevice;
        // AlphaBlend expects colours already multiplied by their alpha, in textures and vertex
        // colours alike.
        d.BlendState = BlendState.AlphaBlend;
        d.DepthStencilState = DepthStencilState.None;
        d.SamplerStates[0] = SamplerState.LinearClamp;
        d.RasterizerState = _scissorOn;
        d.ScissorRectangle = scissor;
    }

    public void SetScissor(Rectangle r)
    {
        if (GraphicsDevice.ScissorRectangle == r) return;
        // Queued triangles belong to the old rectangle, so they must be drawn before it changes.
        Flush();
        GraphicsDevice.ScissorRectangle = r;
    }

    /// <summary>Four corners in screen pixels, clockwise from the top-left, with their texture coordinates.</summary>
    public void Quad(Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        // Must come before _vertexCount is read, because a flush sets it back to 0.
        Reserve(texture, 4, 6);
        int v = _vertexCount;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(p0, 0), color, uv0);
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(p1, 0), color, uv1);
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(p2, 0), color, uv2);
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(p3, 0), color, uv3);
        AddQuadIndices(v);
        _vertexCount += 4;
    }

    /// <summary>A convex polygon as a fan from its first point (radial fills).</summary>
    public void Fan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        // Needs at least as many uvs as points, and no more than MaxVertices points, since a flush
        // empties the arrays but never enlarges them.
        int n = points.Length;
        if (n < 3) return;
        Reserve(texture, n, (n - 2) * 3);
        int v = _vertexCount;
        for (int i = 0; i < n; i++)
            _vertices[v + i] = new VertexPositionColorTexture(new Vector3(points[i], 0), color, uvs[i]);
        // Five points give three triangles: (0,1,2), (0,2,3) and (0,3,4), offset by v.
        for (int i = 1; i < n - 1; i++)
        {
            _indices[_indexCount++] = (short)v;
            _indices[_indexCount++] = (short)(v + i);
            _indices[_indexCount++] = (short)(v + i + 1);
        }
        _vertexCount += n;
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Reserve(texture, 4, 6);
        int v = _vertexCount;
        _vertices[v] = topLeft;
        _vertices[v + 1] = topRight;
        // The bottom corners arrive left first; they are swapped into clockwise order to suit
        // AddQuadIndices.
        _vertices[v + 2] = bottomRight;
        _vertices[v + 3] = bottomLeft;
        AddQuadIndices(v);
        _vertexCount += 4;
    }

    /// <summary>
    /// Splits a quad along the diagonal from its first to its third corner: v = 8 gives 8,9,10 and
    /// 8,10,11. The caller advances _vertexCount afterwards.
    /// </summary>
    private void AddQuadIndices(int v)
    {
        _indices[_indexCount++] = (short)v;
        _indices[_indexCount++] = (short)(v + 1);
        _indices[_indexCount++] = (short)(v + 2);
        _indices[_indexCount++] = (short)v;
        _indices[_indexCount++] = (short)(v + 2);
        _indices[_indexCount++] = (short)(v + 3);
    }

    private void Reserve(Texture2D texture, int vertices, int indices)
    {
        // With 16380 vertices queued, one more quad fits exactly; the one after it triggers a
        // flush.
        if (_texture != texture || _vertexCount + vertices > MaxVertices || _indexCount + indices > _indices.Length)
        {
            Flush();
            _texture = texture;
        }
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture == null) return;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        // _texture is kept, so more shapes with the same texture simply start a new batch.
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void End() => Flush();

    /// <summary>
    /// The device and the textures passed in for drawing are left to their owners.
    /// </summary>
    public void Dispose()
    {
        _effect.Dispose();
        White.Dispose();
        _scissorOn.Dispose();
    }
}
