using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The little blue orb in the bag: it takes the player home. It is held from the moment the tutorial
/// hands it over (or from the start when the tutorial is skipped); while the bag is open it shows in
/// the bag, where a click uses it, and its key (H, gamepad right stick) uses it from anywhere the
/// player could open the bag.
/// </summary>
public class Orb : Component
{
    /// <summary>The tutorial stage just after the one that hands the orb over.</summary>
    public const int HandedOverStage = 22;
    public static readonly Vector2 At = new(-190f, -150f), Size = new(110f, 110f);

    /// <summary>The orb's button in the bag.</summary>
    public GameObject button;

    public static bool Held
    {
        get
        {
            if (SaveManager.data == null) return false;
            if (SaveManager.data.tutorialComplete) return true;
            var guide = IGuide.Running;
            return guide != null && guide.Stage >= HandedOverStage;
        }
    }

    /// <summary>Home, through the player's teleport; not while something else holds the world still.</summary>
    public static void Use()
    {
        var gm = GameManager.instance;
        var player = gm?.playerController;
        if (player == null || !Held) return;
        if (gm.UIopened && !player.BagShown()) return;
        if (gm.dialogueBox != null && gm.dialogueBox.activeInHierarchy) return;
        player.StartTeleport();
    }

    protected override void Update()
    {
        if (InputCover.CoveredOrTip) return;
        if (InputActions.OrbPressed(runtime.input)) Use();
    }

    // The button sits in the bag, so it only counts while the bag is open.
    protected override void LateUpdate()
    {
        bool show = Held && GameManager.instance?.inventory is { Shown: true };
        if (button != null && button.activeSelf != show) button.SetActive(show);
    }

    /// <summary>The orb's button, in the bag beside the dustbin, and the component that keeps it.</summary>
    public static Orb Build(Transform bagRoot, InventoryController controller)
    {
        var rt = HudKit.Element("Orb", bagRoot, new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), At, Size);
        var image = HudKit.Image(rt, "ui_orb", Color.white, raycast: true);
        image.preserveAspect = true;
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = image;
        b.onClick.AddListener(Use);
        rt.gameObject.SetActive(false);
        controller._orb = rt.gameObject;
        return controller.gameObject.AddComponent(new Orb { button = rt.gameObject });
    }
}
