/*
 * Checks which column a StringT shows for the current language and when it falls back to English.
 * The language is a static setting that these tests change, so Dispose puts it back to English
 * after each case, and other tests do not inherit it.
 */
namespace Shellbrook.Game.Tests;

public class StringTTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the instance after a failed case as well, so the reset does not depend on the
    /// assertions passing.
    /// </summary>
    public void Dispose() => StringT.language = StringT.Language.EN;

    [Theory]
    [InlineData(StringT.Language.CNSimplified, "Shell", "贝壳", "贝壳")]
    [InlineData(StringT.Language.CNSimplified, "Shell", "", "Shell")]   // empty column: English
    [InlineData(StringT.Language.CNSimplified, "Shell", null, "Shell")] // missing column: English
    [InlineData(StringT.Language.EN, "", "贝壳", "")]                    // English is shown even when empty
    [InlineData((StringT.Language)13, "Shell", "贝壳", "Shell")]         // outside the table: like English
    [InlineData((StringT.Language)(-1), "Shell", "贝壳", "Shell")]
    [InlineData(StringT.Language.CNTaiwan, "Shell", "贝壳", "Shell")]    // no chain through Simplified
    public void Get_shows_the_current_language_with_english_as_the_only_fallback(StringT.Language language, string en, string cn, string expected)
    {
        var s = new StringT { EN = en, CNSimplified = cn };
        StringT.language = language;
        Assert.Equal(expected, s.Get());
        Assert.Equal(expected, s.ToString());
        // The implicit conversion to string must give the same text as Get and ToString.
        string asText = s;
        Assert.Equal(expected, asText);
    }

    [Fact]
    public void Every_language_selects_the_column_of_its_own_name()
    {
        var s = new StringT();
        // Fills the string columns by reflection, each with its own name. A language added to the
        // enum without a column of that name makes the loop below fail.
        foreach (var field in typeof(StringT).GetFields().Where(f => f.FieldType == typeof(string) && f.Name != "ID"))
            field.SetValue(s, "text " + field.Name);

        foreach (var language in Enum.GetValues<StringT.Language>())
        {
            StringT.language = language;
            Assert.Equal("text " + language, s.Get());
        }
    }
}
