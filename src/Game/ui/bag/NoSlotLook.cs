using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The move pop-up's two faces: its move button, or, with "NoSlot", the message that there is no room.</summary>
public class NoSlotLook : Component
{
    public Animator anim;
    public GameObject moveButton;
    public GameObject message;

    protected override void LateUpdate()
    {
        if (anim == null) return;
        bool noSlot = anim.GetBool(AnimatorParams.NoSlot);
        if (moveButton != null && moveButton.activeSelf == noSlot) moveButton.SetActive(!noSlot);
        if (message != null && message.activeSelf != noSlot) message.SetActive(noSlot);
    }
}
