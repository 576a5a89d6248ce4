namespace Shellbrook.Game;

public partial class LocalisationManager
{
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
