using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// The bundled fonts as FontStashSharp font systems, one per role: "title" (and roles naming bold) use the
/// bold Latin face, every other role the regular one; both fall back to the Chinese face. The Chinese
/// roles ("cn-" and the same name) put the Chinese face first, so Chinese texts and the Latin letters
/// among them come from one face. Also the
/// interface's <see cref="IFontMetrics"/>, measured at one reference size and scaled, so layout is the
/// same at every window size.
/// </summary>
sealed class FontLibrary : IFontMetrics, IDisposable
{
    public const string Regular = "NotoSans-Regular.ttf", Bold = "NotoSans-Bold.ttf", Chinese = "DroidSansFallbackFull.ttf";
    const float ReferenceSize = 64f;

    readonly Log log;
    public const string ChinesePrefix = "cn-";
    readonly FontSystem regular, bold, cnRegular, cnBold;
    readonly FontCoverage[] coverage;
    FontCoverage boldFace;
    readonly Dictionary<(FontSystem system, char c), float> advances = new();
    readonly Dictionary<char, string> oneChar = new();
    readonly HashSet<char> reportedMissing = new();
    readonly Dictionary<FontSystem, float> lines = new();
    DiscardedGlyphs warmSink;

    /// <summary>Reads and parses the faces on a worker thread (nothing here touches the graphics device), so
    /// the window can open meanwhile.</summary>
    public static Task<FontLibrary> LoadInBackground(string folder, Log log) => Task.Run(() => new FontLibrary(folder, log));

    /// <summary>The device that glyph warming draws with.</summary>
    public void UseDevice(GraphicsDevice device) => warmSink = new DiscardedGlyphs(device);

    // Glyphs are rasterised into the atlas on their way to the renderer; warming needs only that half.
    sealed class DiscardedGlyphs : FontStashSharp.Interfaces.IFontStashRenderer2
    {
        public DiscardedGlyphs(GraphicsDevice device) { GraphicsDevice = device; }
        public GraphicsDevice GraphicsDevice { get; }
        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) { }
    }

    /// <summary>Bytes of the glyph pages made so far (four a pixel), and of the font files held for rasterising.</summary>
    public (long pages, long files) Bytes
    {
        get
        {
            long pages = 0;
            foreach (var s in new[] { regular, bold, cnRegular, cnBold })
                foreach (var a in s.Atlases) pages += 4L * a.Width * a.Height;
            return (pages, fileBytes);
        }
    }

    long fileBytes;

    /// <summary>Without a device the library measures but cannot warm glyphs until it is given one.</summary>
    public FontLibrary(string folder, Log log, GraphicsDevice device = null)
    {
        this.log = log;
        if (device != null) UseDevice(device);
        // The interface's texts fit a 1024 page at the usual window sizes; a language or size that needs more gets another page.
        var settings = new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 512 };
        regular = new FontSystem(settings);
        bold = new FontSystem(settings);
        cnRegular = new FontSystem(settings);
        cnBold = new FontSystem(settings);
        var faces = new List<FontCoverage>();
        // Each file is read once, however many systems use it: the Chinese face alone is 4 MB.
        var read = new Dictionary<string, byte[]>();
        bool AddFace(string file, params FontSystem[] systems)
        {
            string path = Path.Combine(folder, file);
            try
            {
                if (!read.TryGetValue(file, out var bytes))
                {
                    bytes = File.ReadAllBytes(path);
                    fileBytes += bytes.Length;
                    read[file] = bytes;
                }
                var cov = FontCoverage.Read(bytes);
                foreach (var s in systems) s.AddFont(bytes);
                faces.Add(cov);
                return true;
            }
            catch (Exception e) { log.Warning($"font {path} cannot be loaded: {e.Message}"); return false; }
        }
        AddFace(Chinese, cnRegular, cnBold);
        bool r = AddFace(Regular, regular, cnRegular);
        bool b = AddFace(Bold, bold, cnBold);
        if (b) boldFace = faces[^1];
        if (!r && b) AddFace(Bold, regular);
        if (!b && r) AddFace(Regular, bold);
        AddFace(Chinese, regular, bold);
        coverage = faces.ToArray();
        if (!HasFonts) { log.Warning($"no font could be loaded from {folder}; texts show as placeholder boxes"); return; }
        foreach (var system in new[] { regular, bold, cnRegular, cnBold }) lines[system] = system.GetFont(ReferenceSize).LineHeight;
    }

    /// <summary>False when no face could be loaded: layout uses fixed metrics and texts draw as boxes.</summary>
    public bool HasFonts => coverage.Length > 0;

    static bool IsBold(string role) => role != null && (role == "title" || role.Contains("bold", StringComparison.OrdinalIgnoreCase));

    static bool IsChinese(string role) => role != null && role.StartsWith(ChinesePrefix, StringComparison.Ordinal);

    public FontSystem For(string role) => IsChinese(role) ? (IsBold(role) ? cnBold : cnRegular) : IsBold(role) ? bold : regular;

    /// <summary>The font for a role at a size in window pixels.</summary>
    public SpriteFontBase Font(string role, float pixels) => For(role).GetFont(Math.Max(1f, MathF.Round(pixels)));

    /// <summary>
    /// A character of a bold role that the bold face lacks comes from the regular fallback (the Chinese):
    /// it is drawn twice, a little apart, so a title keeps its weight in every language.
    /// </summary>
    public bool NeedsEmphasis(string role, char c) => IsBold(role) && boldFace != null && !char.IsWhiteSpace(c) && !boldFace.Covers(c);

    /// <summary>How far apart, in window pixels, the two strokes of an emphasised glyph are drawn.</summary>
    public static float EmphasisOffset(float pixels) => MathF.Max(1f, MathF.Round(pixels / 28f));

    public bool Covers(char c) => char.IsWhiteSpace(c) || coverage.Any(f => f.Covers(c));

    public float LineHeight(string role, float size)
        => HasFonts ? lines[For(role)] * size / ReferenceSize : HeadlessFontMetrics.Instance.LineHeight(role, size);

    public float Advance(string role, float size, char c)
    {
        if (c == '\n' || c == '\r') return 0f;
        if (!HasFonts) return HeadlessFontMetrics.Instance.Advance(role, size, c);
        var system = For(role);
        if (!advances.TryGetValue((system, c), out float adv))
        {
            if (!Covers(c) && reportedMissing.Add(c)) log.Warning($"no bundled font has the character U+{(int)c:X4}; it shows as a space");
            adv = system.GetFont(ReferenceSize).MeasureString(Glyph(c)).X;
            advances[(system, c)] = adv;
        }
        return adv * size / ReferenceSize;
    }

    /// <summary>A one-character string, made once per character so drawing allocates nothing.</summary>
    public string Glyph(char c)
    {
        if (!oneChar.TryGetValue(c, out var s)) { s = c.ToString(); oneChar[c] = s; }
        return s;
    }

    /// <summary>Renders the glyphs of a text at a size now, so the frame that first shows it does not pay for them.</summary>
    public void Warm(string role, float pixels, string text)
    {
        if (!HasFonts || warmSink == null || string.IsNullOrEmpty(text)) return;
        foreach (var c in text) Advance(role, 1f, c);
        Font(role, pixels).DrawText(warmSink, text, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
        cnRegular.Dispose();
        cnBold.Dispose();
    }
}
