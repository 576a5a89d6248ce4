using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A label made from a record that follows the language: written again at every switch and each time
/// it is shown. Once the code has written something else into the label (a count, a name), that stands
/// until the code writes again: the window that wrote it redraws it in the new language.
/// </summary>
public class LiveText : Component, ILanguageFollower
{
    public Text text;
    public Func<string> words;
    string written;

    public static Text On(Text label, StringT words) => On(label, () => words?.Get() ?? "");

    public static Text On(Text label, Func<string> words)
    {
        label.text = words();
        label.gameObject.AddComponent(new LiveText { text = label, words = words, written = label.text });
        return label;
    }

    protected override void OnEnable() => LanguageChanged();

    public void LanguageChanged()
    {
        if (text == null || words == null || text.text != written) return;
        text.text = written = words();
    }
}
