using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Shellbrook.Desktop;

/// <summary>
/// Atlas textures by file name, loaded from assets/atlas at first use and premultiplied (the sprite batch
/// blends premultiplied). A missing or broken file logs one line and draws as a magenta checker.
/// </summary>
sealed class TextureLibrary : IDisposable
{
    readonly GraphicsDevice device;
    readonly string folder;
    readonly Log log;
    readonly Dictionary<string, Texture2D> atlases = new(StringComparer.Ordinal);
    readonly HashSet<string> failed = new(StringComparer.Ordinal);

    public Texture2D White { get; }
    public Texture2D Placeholder { get; }

    // Atlases decoded on worker threads while the window opens and the game is built; only the upload is left.
    readonly Dictionary<string, Task<StbImageSharp.ImageResult>> decoded;

    public TextureLibrary(GraphicsDevice device, string folder, Log log, Dictionary<string, Task<StbImageSharp.ImageResult>> decoded = null)
    {
        this.device = device;
        this.folder = folder;
        this.log = log;
        this.decoded = decoded;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { XnaColor.White });
        Placeholder = new Texture2D(device, 8, 8);
        var px = new XnaColor[64];
        for (int i = 0; i < 64; i++) px[i] = ((i % 8) / 4 + (i / 8) / 4) % 2 == 0 ? new XnaColor(255, 0, 255) : XnaColor.Black;
        Placeholder.SetData(px);
    }

    /// <summary>True when the atlas is a real texture (false: the placeholder stands in).</summary>
    public bool IsLoaded(string atlas) => atlas != null && Atlas(atlas) != Placeholder;

    /// <summary>The texture and source rectangle that draw a sprite; the whole placeholder when its atlas is missing.</summary>
    public Texture2D Resolve(Sprite sprite, out Rectangle? source)
    {
        source = null;
        if (sprite == null) return Placeholder;
        if (sprite.hostTexture is Texture2D cached && !cached.IsDisposed) { source = SourceOf(sprite, cached); return cached; }
        var tex = Atlas(sprite.atlas);
        if (tex == Placeholder) return tex;
        sprite.hostTexture = tex;
        source = SourceOf(sprite, tex);
        return tex;
    }

    Rectangle? SourceOf(Sprite s, Texture2D tex)
    {
        var r = new Rectangle(s.x, s.y, s.width, s.height);
        if (r.Width <= 0 || r.Height <= 0 || r.Right > tex.Width || r.Bottom > tex.Height || r.X < 0 || r.Y < 0)
        {
            if (failed.Add("rect:" + s.atlas + "/" + s.name)) log.Warning($"sprite {s.name} lies outside its atlas {s.atlas}; drawing the whole atlas");
            return null;
        }
        return r;
    }

    /// <summary>Bytes of the atlases loaded so far, at four a pixel.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var t in atlases.Values) if (t != Placeholder) sum += 4L * t.Width * t.Height;
            return sum;
        }
    }

    /// <summary>The atlas files in the folder, for loading ahead of their first use.</summary>
    /// <summary>
    /// Starts decoding every atlas of the folder on worker threads, premultiplied as the library loads them;
    /// a file that fails is left to the library's own load, which says why.
    /// </summary>
    public static Dictionary<string, Task<StbImageSharp.ImageResult>> DecodeAhead(string folder)
    {
        var tasks = new Dictionary<string, Task<StbImageSharp.ImageResult>>(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) return tasks;
        // Two workers, each a file at a time: the rest of start-up needs the other cores.
        var files = Directory.EnumerateFiles(folder, "*.png").Order(StringComparer.Ordinal).ToArray();
        var done = files.Select(_ => new TaskCompletionSource<StbImageSharp.ImageResult>()).ToArray();
        for (int i = 0; i < files.Length; i++) tasks[Path.GetFileName(files[i])] = done[i].Task;
        for (int w = 0; w < 2; w++)
        {
            int first = w;
            Task.Run(() =>
            {
                for (int i = first; i < files.Length; i += 2) done[i].SetResult(Decode(files[i]));
            });
        }
        return tasks;
    }

    static StbImageSharp.ImageResult Decode(string path)
    {
        try
        {
            var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return image;
        }
        catch (Exception) { return null; }
    }

    public IEnumerable<string> AtlasFiles()
    {
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        return Directory.EnumerateFiles(folder, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
    }

    public Texture2D Atlas(string name)
    {
        // "missing" is the atlas of the engine's stand-in sprite; the manifest has already said why.
        if (string.IsNullOrEmpty(name) || name == SpriteAtlas.Missing.atlas) return Placeholder;
        if (atlases.TryGetValue(name, out var t)) return t;
        t = Load(name);
        atlases[name] = t;
        return t;
    }

    Texture2D Load(string name)
    {
        string path = Path.Combine(folder, name);
        if (decoded != null && decoded.Remove(name, out var ahead) && ahead.GetAwaiter().GetResult() is { } image)
        {
            var texture = new Texture2D(device, image.Width, image.Height);
            texture.SetData(image.Data);
            return texture;
        }
        try
        {
            using var stream = File.OpenRead(path);
            // Files hold straight alpha; premultiply so edges do not fringe.
            return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e)
        {
            if (failed.Add(name)) log.Warning($"image {path} cannot be loaded, drawing a placeholder: {e.Message}");
            return Placeholder;
        }
    }

    public void Dispose()
    {
        foreach (var t in atlases.Values) if (t != Placeholder) t.Dispose();
        atlases.Clear();
        White.Dispose();
        Placeholder.Dispose();
    }
}
