using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Shellbrook.Desktop;

sealed class WorldRenderer : IDisposable
{
    readonly GraphicsDevice device;
    public WorldRenderer(GraphicsDevice device, TextureLibrary textures, Runtime runtime) { this.device = device; }
    public void Render(SpriteBatch batch, RenderTarget2D target) { device.SetRenderTarget(target); device.Clear(new XnaColor(40, 90, 110)); }
    public void Dispose() { }
}
