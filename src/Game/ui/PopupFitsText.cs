using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Grows the player's popup to the height its body text needs (within limits), keeping its bottom edge the
/// same distance above the player: the pivot sits below the panel, so it moves with the height.
/// </summary>
public class PopupFitsText : Component
{
    public Text body;
    /// <summary>Canvas units from the pivot (the player's feet) up to the panel's bottom edge.</summary>
    public float gap = 187f;
    public float minHeight = 190f;
    public float maxHeight = 440f;

    [NonSerialized] string fitted;

    protected override void LateUpdate() => FitIfChanged();

    public void FitIfChanged()
    {
        if (body != null && !ReferenceEquals(body.text, fitted)) Fit();
    }

    public void Fit()
    {
        if (body == null || transform is not RectTransform rt) return;
        fitted = body.text;
        // The panel's height less the body's is the title and the border, whatever the body needs.
        float chrome = rt.rect.height - body.rectTransform.rect.height;
        float height = Math.Clamp(chrome + body.preferredHeight, minHeight, maxHeight);
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, height);
        rt.pivot = new Vector2(rt.pivot.X, -gap / height);
    }
}
