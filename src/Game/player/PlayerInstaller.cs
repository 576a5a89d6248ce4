using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The player's actions: searching, fishing, mining and digging at world objects, the relay of the
/// player's animation events, the action animations merged into the player's, and the fishing prompt.
/// </summary>
public sealed class PlayerInstaller : ISubsystemInstaller
{
    public const string ActionsAnimatorFile = "animators/player_actions.json";

    public static StringT Search => UiTexts.Get("PlayerInstaller.Search");
    public static StringT Fish => UiTexts.Get("PlayerInstaller.Fish");
    public static StringT Mine => UiTexts.Get("PlayerInstaller.Mine");
    public static StringT Dig => UiTexts.Get("PlayerInstaller.Dig");

    public void Build(MainSceneKit kit)
    {
        kit.interactions.Register(InteractableObject.Tag, (player, target) => { player.SearchObject(target); return true; }, VerbFor);
        var player = kit.player;
        var animated = player.anim != null ? player.anim.gameObject : player.gameObject;
        animated.AddComponent(new SetMovementReady { player = player });
        player.gameObject.AddComponent(new PlayerSounds { player = player, audio = kit.audio });
        if (kit.audio != null) kit.audio.listener = player.transform;
        MergeAnimations(player.anim?.controller, kit.content.Load<AnimatorController>(ActionsAnimatorFile), kit.log);
        player._fishBox = FishBoxView.Build(kit.Canvas);
        InteractPromptView.Build(kit.Canvas, player);
    }

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        var player = manager.playerController;
        manager.messages.Handle<RewardClaimed>(r =>
        {
            foreach (var (item, count) in r.items)
                for (int u = 0; u < count; u++) player?.Getitem(item);
        });
    }

    /// <summary>The word for what the player does at the object: by the tool it asks for.</summary>
    public static StringT VerbFor(GameObject target)
    {
        var obj = target.GetComponent<InteractableObject>();
        if (obj == null) return null;
        return obj.ItemRequired switch
        {
            PlayerController.FishingRod => Fish,
            PlayerController.Pickaxe => Mine,
            PlayerController.Shovel => Dig,
            _ => Search,
        };
    }

    /// <summary>
    /// Adds the parameters the controller lacks, puts each state of <paramref name="actions"/> in
    /// place of the one with its name (or adds it), and adds the transitions it does not have yet.
    /// </summary>
    public static void MergeAnimations(AnimatorController into, AnimatorController actions, Log log)
    {
        if (into == null || actions == null)
        {
            if (into != null) log?.Error($"The player's action animations ({ActionsAnimatorFile}) are missing; found items, fishing and sleep won't end by themselves.");
            return;
        }
        foreach (var p in actions.parameters)
            if (p != null && !into.parameters.Exists(q => q.name == p.name)) into.parameters.Add(p);
        foreach (var s in actions.states)
        {
            if (s == null) continue;
            int i = into.states.FindIndex(q => q.name == s.name);
            if (i >= 0) into.states[i] = s;
            else into.states.Add(s);
        }
        // Merging twice must not double the transitions.
        foreach (var t in actions.transitions)
            if (t != null && !into.transitions.Exists(q => q.from == t.from && q.to == t.to)) into.transitions.Add(t);
        into.Invalidate();
    }
}
