using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Watches a few objects every frame: all of them there runs <see cref="Activate"/>, any one gone
/// runs <see cref="Deactivate"/>, again each frame for as long as it lasts.
/// </summary>
public class QuestSetActive : Component
{
    public Animator anim;
    public GameObject[] ItemsToBeChecked;
    public AuthoredEvent Activate;
    public AuthoredEvent Deactivate;

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void Update() => CheckItem();

    public void CheckItem()
    {
        if (ItemsToBeChecked == null || ItemsToBeChecked.Length == 0) return;
        foreach (var item in ItemsToBeChecked)
        {
            if (item != null && item.activeInHierarchy) continue;
            Deactivate?.Invoke(gameObject);
            return;
        }
        if (Activate == null) return;
        Activate.Invoke(gameObject);
    }

    public void SetAnimTrue() => anim?.SetBool(AnimatorParams.QuestCompleted, true);

    public void SetAnimFalse() => anim?.SetBool(AnimatorParams.QuestCompleted, false);
}
