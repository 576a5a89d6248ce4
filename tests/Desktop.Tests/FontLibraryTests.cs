using Shellbrook.Desktop;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Tests;

public class FontLibraryTests
{
    static readonly string Fonts = Path.Combine(TestPaths.Repo, "assets", "fonts");

    [Fact]
    public void Metrics_scale_with_the_size_and_chinese_comes_from_the_fallback_face()
    {
        var fonts = new FontLibrary(Fonts, new Log { toConsole = false });
        Assert.True(fonts.HasFonts);
        Assert.Equal(2 * fonts.Advance("body", 20, 'W'), fonts.Advance("body", 40, 'W'), 3);
        Assert.Equal(2 * fonts.LineHeight("body", 20), fonts.LineHeight("body", 40), 3);
        Assert.True(fonts.Advance("body", 32, 'i') < fonts.Advance("body", 32, 'W'));
        // An ideograph from the fallback face is far wider than the space FontStashSharp draws for a missing glyph.
        Assert.True(fonts.Advance("body", 32, '贝') > 2.5f * fonts.Advance("body", 32, ' '));
        Assert.True(fonts.Advance("title", 32, 'W') >= fonts.Advance("body", 32, 'W'));
    }

    [Theory]
    [InlineData("title", '睡', true)]    // a bold title in Chinese: the fallback face has no bold, so it is emphasised
    [InlineData("title", 'W', false)]   // the bold Latin face is bold already
    [InlineData("body", '睡', false)]
    [InlineData("title", ' ', false)]
    public void Bold_roles_emphasise_only_what_the_bold_face_lacks(string role, char c, bool emphasised)
        => Assert.Equal(emphasised, new FontLibrary(Fonts, new Log { toConsole = false }).NeedsEmphasis(role, c));

    [Fact]
    public void A_character_no_face_has_is_reported_once()
    {
        var log = new Log { toConsole = false };
        var fonts = new FontLibrary(Fonts, log);
        fonts.Advance("body", 32, '\uA000'); // Yi, in neither face
        fonts.Advance("body", 48, '\uA000');
        Assert.Single(log.recent, r => r.text.Contains("U+A000"));
    }

    [Fact]
    public void Without_fonts_texts_still_lay_out()
    {
        var log = new Log { toConsole = false };
        var fonts = new FontLibrary(Directory.CreateTempSubdirectory("nofonts").FullName, log);
        Assert.False(fonts.HasFonts);
        Assert.Equal(HeadlessFontMetrics.Instance.Advance("body", 32, 'W'), fonts.Advance("body", 32, 'W'));
        Assert.Contains(log.recent, r => r.text.Contains("texts show as placeholder boxes"));
    }
}
