using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Gives the main scene what the player's actions need: the relay for the player's animation
/// events, the action states and events merged into the player's animations, the fishing prompt,
/// the fatigue windows, the feather counter, the end-of-day report and, when there is none yet,
/// the yes/no prompt. Pieces already set on the game manager are left as they are.
/// </summary>
public static class PlayerActionsSetup
{
    public const string ActionsAnimatorFile = "animators/player_actions.json";

    public static void Attach(GameManager gm, ContentLoader content)
    {
        var player = gm.playerController;
        var canvas = gm.canvas != null ? gm.canvas.transform : null;
        var log = gm.runtime.log;
        if (player != null)
        {
            var animated = player.anim != null ? player.anim.gameObject : player.gameObject;
            if (animated.GetComponent<SetMovementReady>() == null) animated.AddComponent(new SetMovementReady { player = player });
            MergeAnimations(player.anim?.controller, content?.Load<AnimatorController>(ActionsAnimatorFile), log);
        }
        if (canvas == null)
        {
            log.Warning("The main scene has no canvas; the fishing prompt and the fatigue windows are left out.");
            return;
        }
        if (player != null && player._fishBox == null) player._fishBox = FishBoxView.Build(canvas);
        gm.featherCounter ??= SleepWindowsView.FeatherCounter(canvas);
        gm.featherTutorial ??= SleepWindowsView.Warning("FeatherTutorial", canvas, SleepWindowsView.FirstWarning, gm.audioSource);
        gm.featherTutorial2 ??= SleepWindowsView.Warning("FeatherTutorial2", canvas, SleepWindowsView.SecondWarning, gm.audioSource);
        gm.asleepBoxPopUp ??= SleepWindowsView.ExhaustionWindow(canvas).gameObject;
        gm._endDayReport ??= SleepWindowsView.EndDayReport(canvas);
        gm.confirmPrompt ??= PopupTemplates.ConfirmPrompt(canvas, gm.audioSource);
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
