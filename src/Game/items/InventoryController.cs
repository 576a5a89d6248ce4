using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The bag button in the screen corner: opens the bag together with the collection book, or closes
/// everything that opened with it. The bag key (B, I, gamepad Y) presses it too, never behind the
/// title screen or the fade.
/// </summary>
public partial class InventoryController : Component
{
    public GameObject _inventory;
    public GameObject _dataBook;
    public GameObject _StorageBox;
    /// <summary>[0] closed bag, [1] open bag.</summary>
    public Sprite[] bagSprites = new Sprite[2];
    public Image bagRenderer;
    public GameObject _orb;

    static GameManager Manager => GameManager.instance;
    Inventory Bag => _inventory?.GetComponent<Inventory>();

    protected override void Update()
    {
        var input = runtime.input;
        if (InputCover.Covered) return;
        // C is the collection book's key; the book opens with the bag.
        if (!InputActions.BagPressed(input) && !input.KeyPressed(GameAction.Book)) return;
        // The key opens the bag only while nothing else holds the game still.
        bool shown = _inventory != null && _inventory.activeSelf;
        if (shown || Manager == null || !Manager.UIopened) InteractBag();
    }

    public void InteractBag()
    {
        var bag = Bag;
        if (bag == null) return;
        if (bag.Shown)
        {
            if (bag._quantitySelector != null && bag._quantitySelector.activeSelf) return;
            _StorageBox?.GetComponent<AnimationController>()?.SetTriggerClose();
            bag.SetTriggerClose();
            if (_dataBook != null && _dataBook.activeInHierarchy) _dataBook.SendMessage("SetTriggerClose");
            if (_orb != null && _orb.activeInHierarchy) _orb.GetComponent<Animator>()?.Play("OrbIn");
            return;
        }
        // An open offer is answered first: the bag over it would free the world on closing, the offer still up.
        if (OfferPriceTag.AnyOpen(runtime)) return;
        _dataBook?.SendMessage("SetupBook");
        bag.OpenInventory();
        Manager?.playerController?.anim?.SetBool(AnimatorParams.Fishing, false);
        SetSprite(1);
        if (SaveManager.data != null && SaveManager.data.tutorialComplete) _orb?.SetActive(true);
    }

    public void OpenBag() => SetSprite(1);
    public void CloseBag() => SetSprite(0);

    void SetSprite(int i)
    {
        if (bagRenderer != null && bagSprites != null && i < bagSprites.Length && bagSprites[i] != null) bagRenderer.sprite = bagSprites[i];
    }
}
