using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Rebuilds its vertical layout shortly after it is shown, once texts written at the same time have their sizes.</summary>
public class UpdateLayout : Component
{
    public const float Delay = 0.01f;

    protected override void OnEnable() => StartSequence(Later());

    IEnumerator Later()
    {
        yield return new WaitSeconds(Delay);
        UpdateVerticalLayout();
    }

    public void UpdateVerticalLayout()
    {
        if (transform is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }
}
