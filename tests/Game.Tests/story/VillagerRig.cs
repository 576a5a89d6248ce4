using Shellbrook.Engine;
using Type = Shellbrook.Game.NpcController.Dialogues.Type;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The real game booted headless on the shipped content, in the village after the tutorial, with
/// villagers made by hand beside the shipped ones and keys pressed as the host would feed them.
/// </summary>
sealed class VillagerRig : IDisposable
{
    public readonly GameRun run = new();

    public VillagerRig(Action<GameRun> beforeBoot = null)
    {
        beforeBoot?.Invoke(run);
        Boot();
    }

    public void Boot()
    {
        run.Boot();
        run.PassTitle();
        run.Settle();
    }

    public Runtime runtime => run.runtime;
    public GameManager gm => run.gm;
    public SaveManager.Data record => SaveManager.data;
    public DialogueBox box => gm.dialogueBox.GetComponent<DialogueBox>();
    public bool Open => gm.dialogueBox.activeSelf;

    /// <summary>An animator with the parameters the clock and the quest flag feed.</summary>
    public static AnimatorController Steered()
    {
        var c = new AnimatorController { name = "Steered", defaultState = "Idle" };
        c.AddParameter(AnimatorParams.QuestCompleted, AnimatorParameterType.Bool);
        c.AddParameter(AnimatorParams.CurrentHr, AnimatorParameterType.Int);
        c.AddParameter(AnimatorParams.CurrentMin, AnimatorParameterType.Int);
        c.AddState("Idle", 0f, loop: true);
        return c;
    }

    public NpcController Villager(string name, bool animated, params NpcController.Dialogues[] dialogues)
    {
        var go = new GameObject(name, runtime, runtime.scenes.mainScene);
        var npc = go.AddComponent(new NpcController { _name = new StringT(name, name + "（中）"), _dialogues = dialogues });
        if (animated) npc.anim = go.AddComponent(new Animator { controller = Steered() });
        return npc;
    }

    /// <summary>A dialogue whose lines read "TYPE line N" and whose replies read "yes", "no", "yes but" and "done".</summary>
    public static NpcController.Dialogues D(Type type, int lines = 2, int item = 0, int qty = 0, int shelly = 0, bool quest = false, string scene = null, int exit = 0)
        => new()
        {
            _type = type,
            sentences = Enumerable.Range(1, lines).Select(i => new StringT($"{type} line {i}", $"{type} 第{i}句")).ToArray(),
            yesReply = new[] { new StringT("yes", "好") },
            noReply = new[] { new StringT("no", "不") },
            yesButNoReply = new[] { new StringT("yes but", "可是") },
            doneReply = new[] { new StringT("done", "已经") },
            ItemA = item, itemAqty = qty, shelly = shelly, Quest = quest, sceneName = scene, exitNum = exit,
        };

    /// <summary>One frame with these keys down, then one with none.</summary>
    public void Press(params Key[] keys)
    {
        var input = new InputSnapshot();
        foreach (var k in keys) input.keysHeld.Add(k);
        runtime.Step(input);
        runtime.Step();
    }

    /// <summary>Frames until the line being typed is whole.</summary>
    public string Line()
    {
        for (int i = 0; i < 200; i++) runtime.Step();
        return box.Shown;
    }

    /// <summary>Taps through lines until the window asks or closes; the lines seen, in order.</summary>
    public List<string> ReadToQuestion()
    {
        var seen = new List<string> { Line() };
        while (Open && !box.Asking && seen.Count < 20)
        {
            Press(Key.Enter);
            if (Open) seen.Add(Line());
        }
        return seen;
    }

    public void SetBag(params (int item, int qty)[] cells)
    {
        for (int i = 0; i < record._inventory.Length; i++) record._inventory[i] = default;
        for (int i = 0; i < cells.Length; i++) record._inventory[i] = new SaveManager.Data.Inventory { itemNo = cells[i].item, itemQuantity = cells[i].qty };
    }

    public (int item, int qty)[] Bag(int cells) => record._inventory.Take(cells).Select(c => (c.itemNo, c.itemQuantity)).ToArray();

    public void Dispose() => run.Dispose();
}
