namespace Shellbrook.Game;

/// <summary>
/// One player-visible text: an identifier plus a column per language. Shown in the current
/// <see cref="language"/>, falling back straight to English when that column is empty.
/// </summary>
[Serializable]
public class StringT
{
    public enum Language { EN, SP, FR, ptBR, RU, CNSimplified, CNTaiwan, JPN, GER, ITA, KOR, THAI, MY }

    /// <summary>The language every record is shown in; changed only by the language switches.</summary>
    public static Language language { get => GameContext.Current.language; set => GameContext.Current.language = value; }

    // Field order is the column order of the localisation tables and of content files.
    public string ID = "";
    public string EN = "";
    public string SP = "";
    public string FR = "";
    public string ptBR = "";
    public string RU = "";
    public string CNSimplified = "";
    public string CNTaiwan = "";
    public string JPN = "";
    public string GER = "";
    public string ITA = "";
    public string KOR = "";
    public string THAI = "";
    public string MY = "";

    public StringT() { }

    public StringT(string en, string cnSimplified = "")
    {
        EN = en;
        CNSimplified = cnSimplified;
    }

    public string Get()
    {
        string text = language switch
        {
            Language.SP => SP,
            Language.FR => FR,
            Language.ptBR => ptBR,
            Language.RU => RU,
            Language.CNSimplified => CNSimplified,
            Language.CNTaiwan => CNTaiwan,
            Language.JPN => JPN,
            Language.GER => GER,
            Language.ITA => ITA,
            Language.KOR => KOR,
            Language.THAI => THAI,
            Language.MY => MY,
            _ => null, // EN and values outside the table
        };
        return ActionNames.Fill(string.IsNullOrEmpty(text) ? EN : text, GameContext.Current.input);
    }

    /// <summary>
    /// Every language's text filled in with the same values, so a composed message still follows a
    /// switch; a column left empty stays empty and falls back to English as the record would.
    /// </summary>
    public static StringT Format(StringT format, params object[] args)
    {
        string F(string column) => string.IsNullOrEmpty(column) ? column : SafeFormat(column, args);
        return new StringT
        {
            ID = format.ID, EN = F(format.EN), SP = F(format.SP), FR = F(format.FR), ptBR = F(format.ptBR), RU = F(format.RU),
            CNSimplified = F(format.CNSimplified), CNTaiwan = F(format.CNTaiwan), JPN = F(format.JPN), GER = F(format.GER),
            ITA = F(format.ITA), KOR = F(format.KOR), THAI = F(format.THAI), MY = F(format.MY),
        };
    }

    // A translator's slip in a placeholder shows the text unfilled rather than stopping the game.
    static string SafeFormat(string text, object[] args)
    {
        try { return string.Format(text, args); }
        catch (FormatException) { return text; }
    }

    public static implicit operator string(StringT s) => s?.Get();

    public override string ToString() => Get();
}
