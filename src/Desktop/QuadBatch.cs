using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Shellbrook.Desktop;

/// <summary>
/// Textured, coloured quads in window pixels, batched while the texture and sampler stay the same: images and
/// the glyphs of texts go through one batch, so an interface layer costs a draw per texture change, not per text.
/// Unlike a sprite batch it takes four free corners, so radial fills and turned quads draw as they are.
/// Colours must be premultiplied.
/// </summary>
sealed class QuadBatch : IDisposable
{
    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly FrameStats stats;
    VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * 256];
    short[] indices = Array.Empty<short>();
    int quads;
    Texture2D texture;
    /// <summary>While set, every quad's box is marked in it (a panel being baked).</summary>
    public PanelBakery cover;
    SamplerState sampler = SamplerState.PointClamp;

    public QuadBatch(GraphicsDevice device, FrameStats stats)
    {
        this.device = device;
        this.stats = stats;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        GrowIndices(256);
    }

    void GrowIndices(int quadCount)
    {
        indices = new short[quadCount * 6];
        for (int q = 0; q < quadCount; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v; indices[i + 4] = (short)(v + 2); indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Adds a quad; corners go round it, UVs are texture fractions.</summary>
    public void Add(Texture2D tex, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        int v = Reserve(tex, SamplerState.PointClamp);
        CountFill(p0, p1, p2, p3);
        vertices[v] = new VertexPositionColorTexture(new Vector3(p0, 0), color, uv0);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(p1, 0), color, uv1);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(p2, 0), color, uv2);
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(p3, 0), color, uv3);
    }

    /// <summary>Adds a quad of ready vertices, corners going round it, sampled with the given state.</summary>
    public void Add(Texture2D tex, SamplerState samplerState, in VertexPositionColorTexture v0, in VertexPositionColorTexture v1, in VertexPositionColorTexture v2, in VertexPositionColorTexture v3)
    {
        int v = Reserve(tex, samplerState);
        CountFill(new Vector2(v0.Position.X, v0.Position.Y), new Vector2(v1.Position.X, v1.Position.Y), new Vector2(v2.Position.X, v2.Position.Y), new Vector2(v3.Position.X, v3.Position.Y));
        vertices[v] = v0;
        vertices[v + 1] = v1;
        vertices[v + 2] = v2;
        vertices[v + 3] = v3;
    }

    // The quad's area, cut down by as much as its bounding box lies outside the clip.
    void CountFill(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float area = MathF.Abs((p0.X * p1.Y - p1.X * p0.Y) + (p1.X * p2.Y - p2.X * p1.Y) + (p2.X * p3.Y - p3.X * p2.Y) + (p3.X * p0.Y - p0.X * p3.Y)) * 0.5f;
        if (area <= 0f) return;
        float x0 = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)), x1 = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        float y0 = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)), y1 = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        var clip = device.RasterizerState.ScissorTestEnable ? device.ScissorRectangle : new Rectangle(0, 0, device.Viewport.Width, device.Viewport.Height);
        float cw = MathF.Min(x1, clip.Right) - MathF.Max(x0, clip.Left), ch = MathF.Min(y1, clip.Bottom) - MathF.Max(y0, clip.Top);
        if (cw <= 0f || ch <= 0f) return;
        cover?.Cover(MathF.Max(x0, clip.Left), MathF.Max(y0, clip.Top), MathF.Min(x1, clip.Right), MathF.Min(y1, clip.Bottom));
        stats.Fill(area * cw * ch / ((x1 - x0) * (y1 - y0)));
    }

    int Reserve(Texture2D tex, SamplerState samplerState)
    {
        if (tex != texture || samplerState != sampler) { Flush(); texture = tex; sampler = samplerState; }
        // 16-bit indices reach 16383 quads per draw; flush well before.
        if (quads * 4 + 4 > vertices.Length)
        {
            if (vertices.Length >= 4 * 8192) Flush();
            else { Array.Resize(ref vertices, vertices.Length * 2); GrowIndices(vertices.Length / 4); }
        }
        return 4 * quads++;
    }

    /// <summary>Draws what has been added, with the device's current scissor rectangle.</summary>
    public void Flush()
    {
        if (quads == 0 || texture == null) { quads = 0; return; }
        var vp = device.Viewport;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        effect.Texture = texture;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = sampler;
        stats.Draw();
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        }
        quads = 0;
    }

    public void Dispose() => effect.Dispose();
}
