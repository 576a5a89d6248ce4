using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Shellbrook.Desktop;

/// <summary>Takes the glyph quads FontStashSharp lays out and adds them to the interface's quad batch, smoothly sampled.</summary>
sealed class GlyphSink : IFontStashRenderer2
{
    readonly QuadBatch quads;

    public GlyphSink(GraphicsDevice device, QuadBatch quads)
    {
        GraphicsDevice = device;
        this.quads = quads;
    }

    public GraphicsDevice GraphicsDevice { get; }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        => quads.Add(texture, SamplerState.LinearClamp, topLeft, topRight, bottomRight, bottomLeft);
}
