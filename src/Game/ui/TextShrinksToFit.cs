using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A one-line label that a long name, or a longer language, would push onto a second line it has no room
/// for: the font steps down until the text fits the width, but never below a readable size.
/// </summary>
public class TextShrinksToFit : Component
{
    public Text text;
    /// <summary>The size the label is designed at, and the smallest it may come down to.</summary>
    public float size, smallest = 24f;

    [NonSerialized] string fitted;
    [NonSerialized] float fittedWidth;

    protected override void LateUpdate()
    {
        if (text != null && (!ReferenceEquals(text.text, fitted) || text.rectTransform.rect.width != fittedWidth)) Fit();
    }

    public void Fit()
    {
        if (text == null) return;
        fitted = text.text;
        float width = fittedWidth = text.rectTransform.rect.width;
        text.fontSize = size;
        float wanted = text.preferredWidth;
        if (width > 0f && wanted > width) text.fontSize = MathF.Max(smallest, MathF.Floor(size * width / wanted));
    }
}
