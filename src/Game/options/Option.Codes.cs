/*
 * Takes a code from the box to its reward and tells the outcome in a tip. Exchange settles the
 * promo code on the spot and passes other codes, sorted by length, through Send to the publisher.
 * The answer returns through Ok or Failed, or UpdatePending gives up waiting. One code waits at a
 * time, described by pendingCode, pendingRequest and pendingSince, and EndPending clears it and
 * frees the button. AddGiftContent then grants what belongs to the code's length, while
 * ShowGiftTip and HideGiftTip move the tip and gift displays to and from their resting places.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The code box: the built-in promo code and the publisher's codes of 10 to 13 characters.
public partial class Option
{
    /// <summary>
    /// Exchange picks among these ids by the code's length alone: 10, 11, 12 and 13 characters, in
    /// the order listed.
    /// </summary>
    public const string SOLO_AGENT_ACTIVITY_ID = "15677";
    public const string ORDER_ACTIVITY_ID = "16703";
    public const string ORDER_GIFT_ID = "85803";
    public const string ZIRORO_PIONEER_ACTIVITY_ID = "16731";
    public const string PioneerKey = "ziroroPioneer";
    /// <summary>No code is longer; a longer paste is cut.</summary>
    public const int CodeLimit = 32;
    /// <summary>How long a redemption waits for the publisher's answer.</summary>
    public const float AnswerSeconds = 10f;

    public static readonly StringT InvalidCode = new("Redemption failed: that code is not valid", "礼包激活失败：无效的礼包码");
    public static readonly StringT BagFull = new("Your bag is full!", "背包已满！");
    public static readonly StringT PickaxeRedeemed = new("Redeemed: a pickaxe!", "成功兑换鹤嘴锄！");
    public static readonly StringT RedeemFailed = new("Redemption failed", "礼包激活失败");
    public static readonly StringT Redeemed = new("Package redeemed!", "礼包激活成功！");
    public static readonly StringT AlreadyRedeemed = new("This package was already redeemed!", "礼包已激活成功！");

    public InputField code;
    public Button exchange;
    public GameObject tip;
    public Text tipText;
    public GameObject gift1, gift2, gift3;
    public RectTransform GiftPosition;

    /// <summary>
    /// Hiding the tip or a gift means moving it back to its place here; the objects are not
    /// switched off.
    /// </summary>
    [NonSerialized] Vector2 tipRest, gift1Rest, gift2Rest, gift3Rest;
    [NonSerialized] bool restsKnown, tipShown;
    // The code that was sent, kept until its answer comes or the wait runs out.
    [NonSerialized] string pendingCode;
    /// <summary>
    /// Goes up with every send and every timeout, and an answer counts only if it carries the
    /// current number. If request 1 times out the number becomes 2 and the next code is sent as 3,
    /// so a late answer to 1 cannot settle it.
    /// </summary>
    [NonSerialized] int pendingRequest;
    [NonSerialized] float pendingSince;
    // While the publisher's answer is being told.
    [NonSerialized] bool answering;

    public bool Pending => pendingCode != null;
    public bool TipShown => tipShown;

    public void Paste()
    {
        string text = Clipboard.GetClipDataFirstItemText();
        if (string.IsNullOrEmpty(text) || code == null) return;
        code.text = Clean(text);
    }

    /// <summary>
    /// Trims before cutting, so blanks around a pasted code use up none of the 32 characters. Null
    /// becomes an empty text.
    /// </summary>
    static string Clean(string text)
    {
        text = (text ?? "").Trim();
        return text.Length > CodeLimit ? text.Substring(0, CodeLimit) : text;
    }

    public void Exchange()
    {
        if (code == null || Pending) return;
        string text = Clean(code.text);
        var store = SaveManager.store;
        var settings = Settings.current;
        if (!string.IsNullOrEmpty(settings.promoCode) && text == settings.promoCode)
        {
            string flag = settings.promoFlagKey;
            // A promo code that was already used is answered like an unknown one, and so is any
            // attempt without a store, where its use could not be recorded.
            if (store == null || store.HasKey(flag)) ShowGiftTip(InvalidCode, 0);
            else if (!HasRoomFor(2)) ShowGiftTip(BagFull, 0);
            else
            {
                ShowGiftTip(PickaxeRedeemed, 0);
                playerController?.Getitem(2);
                store.SetInt(flag, 1);
                store.Save();
                SaveManager.SaveGame();
            }
            return;
        }

        // A length outside 10 to 13, or a service that is not enabled, gives false and ends in the
        // invalid code tip below.
        bool sent = text.Length switch
        {
            10 when EaOperateController.IsActivityEnabled() => Send(text, id => EaOperateController.UseActivityCode(SOLO_AGENT_ACTIVITY_ID, text, Ok(id), Failed(id))),
            11 when EaOperateController.IsActivityEnabled() => Send(text, id => EaOperateController.UseActivityCode(ORDER_ACTIVITY_ID, text, Ok(id), Failed(id))),
            12 when EaOperateController.IsGiftEnabled() => Send(text, id => EaOperateController.UseGiftCode(ORDER_GIFT_ID, text, Ok(id), Failed(id))),
            13 when EaOperateController.IsActivityEnabled() => Send(text, id => EaOperateController.UseActivityCode(ZIRORO_PIONEER_ACTIVITY_ID, text, Ok(id), Failed(id))),
            _ => false,
        };
        if (!sent && !Pending && !tipShown) ShowGiftTip(InvalidCode, 0);
    }

    // A package whose items cannot fit is not asked for: the publisher would mark the code used.
    bool Send(string text, Action<int> call)
    {
        if (text.Length == 10 && SaveManager.data != null && !SaveManager.data.isGotGift_1 && !HasRoomFor(182, 56))
        {
            // Returns true although nothing was sent, because the player has been told the reason
            // and Exchange must not add the invalid code tip.
            ShowGiftTip(BagFull, 0);
            return true;
        }
        // The waiting state is complete before the call goes out, so an answer that arrives during
        // the call itself is accepted; with pendingCode still null, Ok and Failed would ignore it.
        pendingCode = text;
        pendingRequest++;
        pendingSince = runtime.time.unscaledTime;
        if (exchange != null) exchange.interactable = false;
        call(pendingRequest);
        return true;
    }

    Action<string> Ok(int request) => _ =>
    {
        if (request != pendingRequest || pendingCode == null) return;
        // Read before EndPending clears it, since the length of the code decides the gift. A
        // second answer to the same request finds pendingCode null and does nothing.
        string sent = pendingCode;
        EndPending();
        Answer(() => AddGiftContent(sent));
    };

    Action<string> Failed(int request) => message =>
    {
        if (request != pendingRequest || pendingCode == null) return;
        runtime.log.Debug($"code redemption failed: {message}");
        EndPending();
        Answer(() => ShowGiftTip(RedeemFailed, 0));
    };

    void EndPending()
    {
        pendingCode = null;
        if (exchange != null) exchange.interactable = true;
    }

    /// <summary>
    /// Needs calling regularly while a code waits. It counts unscaled time, so the wait does not
    /// depend on the game's time scale.
    /// </summary>
    void UpdatePending()
    {
        if (pendingCode == null || runtime.time.unscaledTime - pendingSince < AnswerSeconds) return;
        runtime.log.Debug("the publisher never answered the code redemption");
        pendingRequest++; // a late answer is not used
        EndPending();
        Answer(() => ShowGiftTip(RedeemFailed, 0));
    }

    /// <summary>Whether one unit of each item fits into the bag together (tried on a copy of the bag).</summary>
    static bool HasRoomFor(params int[] items)
    {
        var record = SaveManager.data;
        if (record?._inventory == null) return false;
        var bag = (SaveManager.Data.Inventory[])record._inventory.Clone();
        // Cells beyond the bag's present capacity do not count, and the array's length bounds the
        // search as well.
        int usable = Math.Min(Inventory.Capacity(record.bagSize), bag.Length);
        foreach (int item in items)
        {
            // Each item is put into the copy before the next is tried, so two new items cannot
            // both claim the last free cell.
            int cell = PlayerController.CellFor(bag, usable, item);
            if (cell < 0) return false;
            if (bag[cell].itemNo == item) bag[cell].itemQuantity++;
            else bag[cell] = new SaveManager.Data.Inventory { itemNo = item, itemQuantity = 1 };
        }
        return true;
    }

    public void AddGiftContent(string code)
    {
        var data = SaveManager.data;
        var gm = GameManager.instance;
        if (code == null || data == null) return;
        switch (code.Length)
        {
            case 10:
                if (data.isGotGift_1) { ShowGiftTip(AlreadyRedeemed, 0); return; }
                // The flag and the items change in the same save record and SaveGame follows both,
                // so they are written together.
                data.isGotGift_1 = true;
                gm?.AddShelly(1000);
                playerController?.Getitem(182);
                playerController?.Getitem(56);
                SaveManager.SaveGame();
                ShowGiftTip(Redeemed, 1);
                break;
            case 11:
            // Codes of 11 and 12 characters share one flag: whichever comes first in a save uses
            // up the gift for both.
            case 12:
                if (data.isGotGift_2) { ShowGiftTip(AlreadyRedeemed, 0); return; }
                data.isGotGift_2 = true;
                gm?.AddShelly(3700);
                gm?.featherCounter?.AddEnergy(10);
                gm?.inventory?.UpgradeBag();
                SaveManager.SaveGame();
                ShowGiftTip(Redeemed, 2);
                break;
            case 13:
                // This flag lives in the store, not in the save record that holds the other two
                // gift flags.
                var store = SaveManager.store;
                if (store == null || store.HasKey(PioneerKey)) { ShowGiftTip(AlreadyRedeemed, 0); return; }
                store.SetInt(PioneerKey, 1);
                store.Save();
                ShowGiftTip(Redeemed, 3);
                break;
        }
    }

    // The tip and the gift displays rest where they were built; only those places are remembered.
    void RememberTipPositions()
    {
        if (restsKnown) return;
        restsKnown = true;
        tipRest = tip?.transform.localPosition ?? default;
        gift1Rest = gift1?.transform.localPosition ?? default;
        gift2Rest = gift2?.transform.localPosition ?? default;
        gift3Rest = gift3?.transform.localPosition ?? default;
    }

    void Answer(Action tell)
    {
        answering = true;
        // The flag is lowered even if telling throws; otherwise later tips with the panel closed
        // would still be treated as answers.
        try { tell(); }
        finally { answering = false; }
    }

    public void ShowGiftTip(string text, int giftType)
    {
        // The player may have closed the panel while waiting: then the game's own tip tells the answer.
        if (answering && !Shown && GameManager.instance is { } gm)
        {
            gm.ActiveGameTip(text);
            return;
        }
        // Has to come before anything is moved, or the shown position would be remembered as the
        // resting place.
        RememberTipPositions();
        HideGifts();
        if (tipText != null) tipText.text = text;
        if (tip == null) return;
        tip.transform.SetAsLastSibling();
        tip.transform.localPosition = Vector2.Zero;
        tipShown = true;
        // Type 0 has no display and shows the text alone.
        var display = giftType switch { 1 => gift1, 2 => gift2, 3 => gift3, _ => null };
        if (display != null && GiftPosition != null) display.transform.localPosition = GiftPosition.localPosition;
    }

    public void HideGiftTip()
    {
        // Until a tip has been shown the resting places are unknown, and moving things back would
        // put them all at zero.
        if (!restsKnown) return;
        if (tip != null) tip.transform.localPosition = tipRest;
        HideGifts();
        tipShown = false;
    }

    void HideGifts()
    {
        if (gift1 != null) gift1.transform.localPosition = gift1Rest;
        if (gift2 != null) gift2.transform.localPosition = gift2Rest;
        if (gift3 != null) gift3.transform.localPosition = gift3Rest;
    }
}
