namespace Shellbrook.Game;

public partial class LocalisationManager
{
    /// <summary>Copies the translated columns of <paramref name="stringToCopy"/>; the ID and the English text stay.</summary>
    public static void CopyStringT(StringT baseString, StringT stringToCopy)
    {
        if (stringToCopy == null)
        {
            Engine.Runtime.Current?.log.Debug("no string found:" + baseString?.ID);
            return;
        }
        baseString.SP = stringToCopy.SP;
        baseString.FR = stringToCopy.FR;
        baseString.ptBR = stringToCopy.ptBR;
        baseString.RU = stringToCopy.RU;
        baseString.CNSimplified = stringToCopy.CNSimplified;
        baseString.CNTaiwan = stringToCopy.CNTaiwan;
        baseString.JPN = stringToCopy.JPN;
        baseString.GER = stringToCopy.GER;
        baseString.ITA = stringToCopy.ITA;
        baseString.KOR = stringToCopy.KOR;
        baseString.THAI = stringToCopy.THAI;
        baseString.MY = stringToCopy.MY;
    }

    /// <summary>The whole content of one localisation table file.</summary>
    [Serializable]
    public class Wrapple
    {
        public List<StringT> Wrapper = new();
    }

    /// <summary>One language's fonts (the host's font roles); font k of every set are counterparts.</summary>
    [Serializable]
    public class FontSwitch
    {
        public StringT.Language lang;
        public List<string> fonts = new();
    }
}
