using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Operations that interface windows' animations call by name when they end.</summary>
public class AnimationController : Component
{
    public void SetTriggerClose() => GetComponent<Animator>()?.SetTrigger(AnimatorParams.Close);

    public void SetActiveFalse() => gameObject.SetActive(false);

    public void SetActve() => gameObject.SetActive(true);

    public void SetFront() => transform.SetAsLastSibling();

    /// <summary>The closing animation's end: the window leaves the stack and the world moves again.</summary>
    public void SetMovementReady() => GameManager.instance?.windows.Close(gameObject);

    public void DestroyThis() => Destroy(this);

    public void DestroyParent()
    {
        var parent = transform.parent;
        if (parent != null) Destroy(parent.gameObject);
    }
}
