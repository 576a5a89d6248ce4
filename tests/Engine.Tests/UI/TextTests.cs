using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class TextTests
{
    static Text MakeText(UiFixture f, string s, Vector2 size, TextAnchor align = TextAnchor.UpperLeft)
    {
        var t = f.Add<Text>("label", size: size);
        t.fontSize = 20; // headless: 10 units per Latin character, 20 per CJK, lines 24 apart
        t.alignment = align;
        t.text = s;
        return t;
    }

    /// <summary>
    /// Characters own four vertices each, so character ch starts at ch * 4, its top-left corner.
    /// Spaces and line breaks count too: in "ab\ncd" the "c" is character 3.
    /// </summary>
    static float X(Text t, int ch) => t.meshVertices[ch * 4].position.X;
    static float Y(Text t, int ch) => t.meshVertices[ch * 4].position.Y;

    [Fact]
    public void FourVerticesPerCharacterInOrder()
    {
        var f = new UiFixture();
        var t = MakeText(f, "ab c", new Vector2(200, 100));
        var v = t.meshVertices;
        Assert.Equal(16, v.Count);
        // "b": top-left, top-right, bottom-right, bottom-left; the rect's top-left is (-100, 50)
        Assert.Equal(new Vector3(-90, 50, 0), v[4].position);
        Assert.Equal(new Vector3(-80, 50, 0), v[5].position);
        Assert.Equal(new Vector3(-80, 26, 0), v[6].position);
        Assert.Equal(new Vector3(-90, 26, 0), v[7].position);
        Assert.Equal(-70, X(t, 3));
    }

    /// <summary>
    /// At 80 units a line holds eight Latin characters. "hello world" needs 110, so "world",
    /// starting at index 6, moves down. At 45 units four letters fit, which splits ten letters into
    /// 4, 4 and 2.
    /// </summary>
    [Theory]
    // text, width: the character that starts the second line and how many lines
    [InlineData("hello world", 80, 6, 2)]     // breaks at the space
    [InlineData("abcdefghij", 45, 4, 3)]      // a word longer than the line breaks between letters
    [InlineData("你好世界", 50, 2, 2)]          // CJK breaks between characters
    [InlineData("ab\ncd", 500, 3, 2)]          // explicit line break
    public void WrapsAtTheWidth(string s, float width, int secondLineStart, int lines)
    {
        var f = new UiFixture();
        var t = MakeText(f, s, new Vector2(width, 500));
        Assert.Equal(lines, t.lineCount);
        Assert.Equal(Y(t, 0) - 24, Y(t, secondLineStart), 3);
        Assert.Equal(X(t, 0), X(t, secondLineStart), 3);
    }

    /// <summary>
    /// The block for "abcd" is 40 by 24 in a rect running from (-100, -50) to (100, 50). Centred it
    /// starts at -20 with its top at 12; at the lower right it starts at 100 - 40 = 60 with its top
    /// at -50 + 24 = -26.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100, 50)]
    [InlineData(TextAnchor.MiddleCenter, -20, 12)]
    [InlineData(TextAnchor.LowerRight, 60, -26)]
    public void AlignmentPlacesTheBlock(TextAnchor a, float x, float top)
    {
        var f = new UiFixture();
        var t = MakeText(f, "abcd", new Vector2(200, 100), a);
        Assert.Equal(x, X(t, 0), 3);
        Assert.Equal(top, Y(t, 0), 3);
    }

    [Fact]
    public void TruncatedLinesGetNoQuadsAndOverflowKeepsThem()
    {
        var f = new UiFixture();
        var t = MakeText(f, "aa bb cc", new Vector2(25, 50)); // three lines, two fit
        // The two lines that fit are "aa " and "bb ", six characters with their spaces. The third
        // would end 72 units down in a rect 50 high.
        Assert.Equal(6 * 4, t.meshVertices.Count);
        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(8 * 4, t.meshVertices.Count);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, t.lineCount);
    }

    [Fact]
    public void PreferredSizeComesFromTheMetrics()
    {
        var f = new UiFixture();
        var t = MakeText(f, "abc\n你好", new Vector2(1000, 100));
        // The widest line counts, not the longest: two CJK characters take 40, three Latin ones
        // 30. The height is two lines of 24.
        Assert.Equal(40, t.preferredWidth, 3);
        Assert.Equal(48, t.preferredHeight, 3);
    }

    sealed class Lift : Component, IMeshModifier
    {
        public float by;
        public int calls;
        public bool clear;
        public void ModifyMesh(List<UIVertex> v)
        {
            calls++;
            if (clear) { v.Clear(); return; }
            // The integer division i / 4 gives all four corners of a quad the same offset, so
            // quads move without being distorted: the first by 0, the second by one step, the
            // third by two.
            for (int i = 0; i < v.Count; i++) v[i] = new UIVertex(v[i].position + new Vector3(0, by * (i / 4), 0));
        }
    }

    [Fact]
    public void ModifiersMoveQuadsBeforeDrawingAndRebuildOnRequest()
    {
        var f = new UiFixture();
        var t = MakeText(f, "a b", new Vector2(200, 100));
        var lift = t.gameObject.AddComponent<Lift>();
        lift.by = 5;
        // The modifier's own fields changed, so the text has to be told that its vertices are out
        // of date.
        t.SetVerticesDirty();
        var list = f.ui.PrepareRender();
        var item = Assert.Single(list.items);
        Assert.Equal(UiDrawKind.Text, item.kind);
        Assert.Equal(2, item.glyphCount); // the space draws nothing
        var b = list.glyphs[item.firstGlyph + 1];
        Assert.Equal('b', b.character);
        UiFixture.Near(new Vector2(960 - 100 + 20, 540 + 50 + 10), b.topLeft); // third quad lifted by 2 x 5
        Assert.Equal(new Vector2(1, 1), b.scale);

        int calls = lift.calls;
        f.ui.PrepareRender();
        Assert.Equal(calls, lift.calls); // nothing asked: no rebuild
        lift.clear = true;
        t.SetVerticesDirty();
        // With no vertices left the text adds no draw item.
        Assert.Empty(f.ui.PrepareRender().items);
    }

    sealed class WideMetrics : IFontMetrics
    {
        public float LineHeight(string role, float size) => size;
        public float Advance(string role, float size, char c) => role == "title" ? size : size * 0.25f;
    }

    [Fact]
    public void FontRolesAndMetricsSwapsLayOutAgain()
    {
        var f = new UiFixture();
        var t = MakeText(f, "ab", new Vector2(200, 100));
        Assert.Equal(-90, X(t, 1), 3);
        f.ui.fontMetrics = new WideMetrics();
        // The new metrics must take effect without touching the text: a character is now 20 * 0.25
        // = 5 wide. The "title" role then gives 20, which puts the second character at -80.
        Assert.Equal(-95, X(t, 1), 3);
        t.fontRole = "title";
        Assert.Equal(-80, X(t, 1), 3);
        Assert.Equal("title", f.ui.PrepareRender().items[0].fontRole);
    }

    [Theory]
    // text, width in headless units (CJK 20, Latin 10), the lines expected
    [InlineData("你好世界，再见。", 80, "你好世|界，再|见。")]        // the comma goes down with the character before it
    [InlineData("你好世界。", 80, "你好世|界。")]                  // a full stop never starts a line
    [InlineData("他说「你好」", 60, "他说|「你|好」")]               // an opening bracket never ends a line
    [InlineData("海玻璃（三块）", 80, "海玻璃|（三块）")]
    [InlineData("卖给我两朵！", 100, "卖给我两|朵！")]
    [InlineData("sea glass x2", 100, "sea|glass x2")]             // a count stays with what it counts
    [InlineData("海玻璃 x2", 80, "海玻|璃 x2")]
    [InlineData("海玻璃x12", 80, "海玻|璃x12")]
    [InlineData("你好世界", 50, "你好|世界")]                      // plain CJK still breaks anywhere
    public void Chinese_lines_break_by_the_rules(string s, float width, string expected)
    {
        var f = new UiFixture();
        var t = MakeText(f, s, new Vector2(width, 500));
        Assert.Equal(expected, string.Join("|", Enumerable.Range(0, t.lineCount).Select(t.LineText)));
    }
}
