namespace Shellbrook.Game;

/// <summary>A component whose texts are written from records: told at every language switch, shown or not.</summary>
public interface ILanguageFollower
{
    void LanguageChanged();
}
