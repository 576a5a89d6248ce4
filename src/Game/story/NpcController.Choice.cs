namespace Shellbrook.Game;

// Which dialogue a conversation uses: the first meeting once, then a roll, except that a dialogue
// asking something of the player stays put for the rest of its day.
public partial class NpcController
{
    /// <summary>Whether there is anything to say at all.</summary>
    public bool HasDialogues => _dialogues is { Length: > 0 };

    bool Valid(int i) => _dialogues != null && i >= 0 && i < _dialogues.Length && _dialogues[i] != null;

    /// <summary>Chooses the dialogue of a conversation starting now and records the choice.</summary>
    public int GetDialogue()
    {
        var record = SaveManager.data;
        var friend = Getfriend();
        if (friend != null)
        {
            // A stored number past the list (the content changed) counts as nothing stored.
            bool stored = Valid(friend.dialogueNum);
            if (stored && friend.day == record.inGameDays && Dialogues.Asks(_dialogues[friend.dialogueNum]._type)) return friend.dialogueNum;
            int n = RollDialogue();
            // Nothing else to roll (a villager with one casual line and a first meeting): keep what was said.
            if (n < 0) n = stored ? friend.dialogueNum : 0;
            SaveManager.SaveFriend(EnglishName, record.inGameDays, n, friend._questCompleted);
            SaveManager.SaveGame();
            return n;
        }
        int first = FirstOfType(Dialogues.Type.Stranger);
        if (first < 0) return 0;
        SaveManager.SaveFriend(EnglishName, record.inGameDays - 1, first, false);
        SaveManager.SaveGame();
        return first;
    }

    /// <summary>A dialogue index drawn among the candidates, or -1 when there are none.</summary>
    public int RollDialogue()
    {
        var candidates = Candidates(SaveManager.data.tutorialComplete, Getfriend()?.dialogueNum ?? -1);
        if (candidates.Count == 0) return -1;
        return candidates[runtime.random.Range(0, candidates.Count)];
    }

    /// <summary>Never the send-away; once the tutorial is done, never the first meeting nor the stored one.</summary>
    public List<int> Candidates(bool tutorialComplete, int stored)
    {
        var list = new List<int>();
        if (_dialogues == null) return list;
        for (int i = 0; i < _dialogues.Length; i++)
        {
            var d = _dialogues[i];
            if (d == null || d._type == Dialogues.Type.Expell) continue;
            if (tutorialComplete && (d._type == Dialogues.Type.Stranger || i == stored)) continue;
            if (!Fits(d)) continue;
            list.Add(i);
        }
        return list;
    }

    /// <summary>Whether the friendship, the day of the week and the story let the villager say it now.</summary>
    bool Fits(Dialogues d)
    {
        var record = SaveManager.data;
        if (record == null) return d.level == 0 && d.weekday == 0 && d.chapter == 0;
        if (d.level > Bonds.Level(EnglishName)) return false;
        if (d.order && (StoreOrder.PendingItem != 0 || StoreOrder.Candidate(GameManager.instance?.itemData?.item) == 0)) return false;
        if (d.weekday != 0 && d.weekday != Weekday(record.inGameDays)) return false;
        return d.chapter <= record.currentChapter + 1;
    }

    /// <summary>The day of the week, 1 to 7, day 0 being a 1.</summary>
    public static int Weekday(int day) => ((day % 7) + 7) % 7 + 1;

    /// <summary>The lowest index of that type, or -1.</summary>
    public int FirstOfType(Dialogues.Type type)
    {
        if (_dialogues == null) return -1;
        for (int i = 0; i < _dialogues.Length; i++)
            if (_dialogues[i] != null && _dialogues[i]._type == type) return i;
        return -1;
    }
}
