using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A notice that closes at the next tap; its close animation ends by hiding the notice's parent.</summary>
public class Holder : Component
{
    public Text text;
    public Image icon;
    public Animator anim;
    public StringT inventoryFullText = new();

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        anim?.ResetTrigger(AnimatorParams.Close);
    }

    protected override void Update()
    {
        var input = runtime.input;
        if (input.pointerCount > 0 && input.GetPointer(0).phase == PointerPhase.Began) anim?.SetTrigger(AnimatorParams.Close);
    }

    public void SetInActive()
    {
        var parent = transform.parent;
        (parent != null ? parent.gameObject : gameObject).SetActive(false);
    }
}
