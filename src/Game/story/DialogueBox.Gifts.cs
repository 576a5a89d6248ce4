using Shellbrook.Engine;

namespace Shellbrook.Game;

// Friendship in the box: the day's first talk earns points, a gift gets the villager's reaction,
// and a level of 2, 4 or 6 reached plays that villager's moment in place of their usual talk.
public partial class DialogueBox
{
    public FriendshipLines friendLines = new();
    /// <summary>Six hearts beside the name tag; filled up to the villager's level.</summary>
    public Image[] hearts = Array.Empty<Image>();
    public GameObject heartsRow;

    static readonly Color HeartOn = new(0.93f, 0.3f, 0.38f, 1f), HeartOff = new(1f, 1f, 1f, 0.25f);

    // The hearts change as the line saying so starts, not when the gift is handed over.
    readonly Dictionary<StringT, int> heartsAtLine = new(ReferenceEqualityComparer.Instance);

    /// <summary>A friend's talk: today's points, then their moment if one is due, else the usual choice.</summary>
    bool TalkAsFriend(NpcController npc)
    {
        var record = SaveManager.data;
        if (record == null || !record.tutorialComplete || !npc.TakesGifts) return false;
        Bonds.Talked(npc.EnglishName, record.inGameDays);
        var lines = new List<StringT>();
        heartsAtLine.Clear();
        AddOrderArrived(npc, lines);
        if (!AddMoment(npc, lines) && lines.Count == 0)
        {
            SaveManager.SaveGame();
            return false;
        }
        SaveManager.SaveGame();
        BeginLines(npc, lines);
        return true;
    }

    /// <summary>Gives the villager the first thing in the bag that is not a tool; false when there is nothing to give.</summary>
    public bool StartGift(NpcController npc)
    {
        var record = SaveManager.data;
        if (npc == null || record == null || !npc.TakesGifts) return false;
        int item = Bonds.HeldGift(record);
        if (item == 0) return false;
        string name = npc.EnglishName;
        var lines = new List<StringT>();
        heartsAtLine.Clear();
        int shownFrom = Bonds.Level(name);
        if (Bonds.GaveToday(name, record.inGameDays)) lines.Add(friendLines.again);
        else
        {
            var taste = npc.gifts.Of(item);
            TakeFromBag(record._inventory, item, 1);
            int after = Bonds.Gift(name, record.inGameDays, taste);
            lines.Add(Say(Reaction(taste), ItemName(item)));
            if (after > shownFrom)
            {
                var grew = Say(friendLines.grew, npc._name, new StringT(after.ToString(), after.ToString()));
                heartsAtLine[grew] = after;
                lines.Add(grew);
            }
            AddMoment(npc, lines);
            SaveManager.SaveGame();
        }
        BeginLines(npc, lines, shownFrom);
        return true;
    }

    StringT Reaction(GiftTastes.Taste taste) => taste switch
    {
        GiftTastes.Taste.Love => friendLines.love,
        GiftTastes.Taste.Like => friendLines.like,
        GiftTastes.Taste.Dislike => friendLines.dislike,
        _ => friendLines.neutral,
    };

    /// <summary>The due moment's lines and keepsake; it counts as played only once the keepsake is in the bag.</summary>
    bool AddMoment(NpcController npc, List<StringT> lines)
    {
        int level = Bonds.PendingMoment(npc.EnglishName);
        var moment = level > 0 ? npc.MomentAt(level) : null;
        if (moment == null)
        {
            if (level > 0) Bonds.MomentPlayed(npc.EnglishName, level);
            return false;
        }
        lines.AddRange(moment.sentences ?? Array.Empty<StringT>());
        if (moment.itemNum > 0)
        {
            var player = Manager?.playerController;
            if (player == null || !player.Getitem(moment.itemNum))
            {
                lines.Add(friendLines.bagFull);
                return true;
            }
            lines.Add(Say(friendLines.keepsake, npc._name, ItemName(moment.itemNum)));
        }
        if (moment.shelly > 0) Manager?.AddShelly(moment.shelly);
        Bonds.MomentPlayed(npc.EnglishName, level);
        return true;
    }

    static StringT ItemName(int item) => InteractableObject.CatalogueEntry(item)?.name ?? new StringT(item.ToString(), item.ToString());

    /// <summary>The pattern in both languages with the arguments in the same language.</summary>
    public static StringT Say(StringT pattern, params StringT[] args)
    {
        string Fill(string text, Func<StringT, string> pick)
        {
            var values = args.Select(a => (object)(a == null ? "" : pick(a))).ToArray();
            try { return string.Format(text ?? "", values); }
            catch (FormatException) { return text; }
        }
        return new StringT(Fill(pattern?.EN, a => a.EN), Fill(pattern?.CNSimplified, a => string.IsNullOrEmpty(a.CNSimplified) ? a.EN : a.CNSimplified));
    }

    void ShowHearts(NpcController npc, int level)
    {
        heartsRow?.SetActive(npc != null && npc.TakesGifts);
        for (int i = 0; i < hearts.Length; i++)
            if (hearts[i] != null) hearts[i].color = i < level ? HeartOn : HeartOff;
    }
}
