using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// "V  Give" (the give key as bound) over the talk prompt while the player faces a villager who takes gifts and carries
/// something to give. V (or the key it was moved to), the gamepad's d-pad up or a click on the tag hands it over.
/// </summary>
public class GivePrompt : Component
{
    public PlayerController player;
    public InteractPrompt prompt;
    public RectTransform box;
    public Text verbText;
    public DialogueBox dialogueBox;
    public FriendshipLines lines;
    /// <summary>Canvas units above the talk prompt.</summary>
    public float above = 72f;

    GameObject target;

    protected override void Update()
    {
        if (target != null && !InputCover.Covered && (runtime.input.KeyPressed(GameAction.Give) || runtime.input.PadPressed(GameAction.Up))) Give();
    }

    protected override void LateUpdate()
    {
        target = GiftTarget();
        if (target == null)
        {
            if (box.gameObject.activeSelf) box.gameObject.SetActive(false);
            return;
        }
        string text = lines?.give?.Get() ?? "";
        if (verbText.text != text) verbText.text = text;
        box.position = prompt.box.position + new Vector2(0f, above);
        if (!box.gameObject.activeSelf) box.gameObject.SetActive(true);
    }

    GameObject GiftTarget()
    {
        var t = prompt?.Target;
        if (t == null || t.tag != StoryInstaller.NpcTag || !prompt.box.gameObject.activeSelf) return null;
        var npc = t.GetComponent<NpcController>();
        var record = SaveManager.data;
        if (npc == null || !npc.TakesGifts || record == null || !record.tutorialComplete) return null;
        return Bonds.HeldGift(record) != 0 ? t : null;
    }

    /// <summary>Hands the first giftable thing in the bag to the villager in front.</summary>
    public void Give()
    {
        var t = target;
        if (t == null || GameManager.instance is { UIopened: true }) return;
        target = null;
        box.gameObject.SetActive(false);
        VillagerLook.TurnTo(t, player.transform.position);
        player.OpenWindow(t, o => dialogueBox.StartGift(o.GetComponent<NpcController>()));
    }
}
