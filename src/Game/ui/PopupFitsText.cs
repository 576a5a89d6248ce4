using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Grows the player's popup to the height its body text needs (within limits), keeping its bottom edge the
/// same distance above the player: the pivot sits below the panel, so it moves with the height. Where the
/// top of the screen leaves no room above the player (at the mine's door), it hangs below them instead.
/// </summary>
public class PopupFitsText : Component
{
    public Text body;
    /// <summary>Canvas units from the pivot (the player's feet) up to the panel's bottom edge.</summary>
    public float gap = 187f;
    public float minHeight = 190f;
    public float maxHeight = 440f;

    /// <summary>Canvas units from the player's feet down to the panel's top edge when it hangs below.</summary>
    public float below = 40f;

    [NonSerialized] string fitted;

    protected override void LateUpdate() => FitIfChanged();

    public void FitIfChanged()
    {
        if (body != null && !ReferenceEquals(body.text, fitted)) Fit();
        Hang();
    }

    void Hang()
    {
        if (transform is not RectTransform rt || rt.parent is not RectTransform canvas) return;
        float height = rt.sizeDelta.Y;
        if (height <= 0f) return;
        bool roomAbove = rt.position.Y + gap + height <= canvas.worldRect.yMax;
        float pivot = roomAbove ? -gap / height : 1f + below / height;
        if (rt.pivot.Y != pivot) rt.pivot = new Vector2(rt.pivot.X, pivot);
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
        Hang();
    }
}
