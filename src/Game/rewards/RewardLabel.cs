using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Writes its words into the label in the language of the moment each time it is shown.</summary>
public class RewardLabel : Component, ILanguageFollower
{
    public Text text;
    public StringT words;

    protected override void OnEnable()
    {
        if (text != null && words != null) text.text = words;
    }

    public void LanguageChanged() => OnEnable();

    /// <summary>A label that follows the language: set now and again at each showing.</summary>
    public static Text On(Text label, StringT words)
    {
        label.gameObject.AddComponent(new RewardLabel { text = label, words = words });
        return label;
    }
}
