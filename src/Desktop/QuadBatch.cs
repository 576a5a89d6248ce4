using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Shellbrook.Desktop;

/// <summary>
/// Textured, coloured quads in window pixels, batched per texture. Unlike a sprite batch it takes four free
/// corners, so radial fills and turned quads draw as they are. Colours must be premultiplied.
/// </summary>
sealed class QuadBatch : IDisposable
{
    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * 256];
    short[] indices = Array.Empty<short>();
    int quads;
    Texture2D texture;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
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
        if (tex != texture) { Flush(); texture = tex; }
        // 16-bit indices reach 16383 quads per draw; flush well before.
        if (quads * 4 + 4 > vertices.Length)
        {
            if (vertices.Length >= 4 * 8192) Flush();
            else { Array.Resize(ref vertices, vertices.Length * 2); GrowIndices(vertices.Length / 4); }
        }
        int v = quads * 4;
        vertices[v] = new VertexPositionColorTexture(new Vector3(p0, 0), color, uv0);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(p1, 0), color, uv1);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(p2, 0), color, uv2);
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(p3, 0), color, uv3);
        quads++;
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
        device.SamplerStates[0] = SamplerState.PointClamp;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        }
        quads = 0;
    }

    public void Dispose() => effect.Dispose();
}
