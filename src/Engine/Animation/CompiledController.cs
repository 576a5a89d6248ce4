/*
 * Turns a controller's authored lists into arrays addressed by index. The constructor works in a
 * fixed order (parameters, states, transitions), because each step looks names up in tables filled
 * by the earlier ones. Null or unnamed parameters and states are dropped first, so an index here
 * can differ from the position in the source list. Frames are left for ResolveFrames, which stores
 * its result on the State itself.
 */
namespace Shellbrook.Engine;

/// <summary>Lookup tables of a controller: indices by name, events in time order, transitions per state.</summary>
internal sealed class CompiledController
{
    internal sealed class State
    {
        public AnimatorState data;
        public int index;
        public AnimationEvent[] events;
        public Transition[] outgoing;
        /// <summary>
        /// -1 stands for no direction parameter: the name was null or matched no parameter. No
        /// warning is logged for it.
        /// </summary>
        public int directionX = -1, directionY = -1;
        // Frames are looked up lazily: the atlas may arrive after the controller.
        public bool framesResolved;
        public string[] frames;
        public float frameTime;
        /// <summary>
        /// Running end time of each frame: frameTimes of 0.1, 0.2, 0.1 become roughly 0.1, 0.3,
        /// 0.4. Filled only when the authored list is not empty and covers the frame count.
        /// </summary>
        public float[] frameEnds;
        public Variant[] variants;
        public float length;
    }

    internal struct Variant { public float x, y; public string[] frames; }

    internal sealed class Transition
    {
        public AnimatorTransition data;
        public int to;
        public Condition[] conditions;
    }

    internal struct Condition { public int parameter; public AnimatorConditionMode mode; public float threshold; public bool trigger; }

    public readonly AnimatorController source;
    public readonly AnimatorParameter[] parameters;
    public readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    public readonly State[] states;
    public readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    public readonly Transition[] anyState;
    public readonly int defaultState;

    public CompiledController(AnimatorController c, Log log)
    {
        source = c;
        parameters = (c.parameters ?? new()).Where(p => p != null && !string.IsNullOrEmpty(p.name)).ToArray();
        // TryAdd keeps the first index for a name. A duplicate still occupies its slot in the
        // array, but the name leads to the earlier one.
        for (int i = 0; i < parameters.Length; i++)
            if (!parameterIndex.TryAdd(parameters[i].name, i)) log?.Warning($"Animator controller '{c.name}': parameter '{parameters[i].name}' is declared twice.");

        var stateList = (c.states ?? new()).Where(s => s != null && !string.IsNullOrEmpty(s.name)).ToList();
        states = new State[stateList.Count];
        for (int i = 0; i < states.Length; i++)
        {
            var s = stateList[i];
            states[i] = new State
            {
                data = s, index = i,
                events = (s.events ?? new()).Where(e => e != null && !string.IsNullOrEmpty(e.operation)).OrderBy(e => e.time).ToArray(),
                directionX = s.directionX != null && parameterIndex.TryGetValue(s.directionX, out var dx) ? dx : -1,
                directionY = s.directionY != null && parameterIndex.TryGetValue(s.directionY, out var dy) ? dy : -1,
            };
            // A duplicate state keeps its slot so that indices stay aligned with the array, but
            // transitions by name reach only the first.
            if (!stateIndex.TryAdd(s.name, i)) log?.Warning($"Animator controller '{c.name}': state '{s.name}' is declared twice; the first is used.");
        }
        // -1 only when there are no states at all; a missing or unknown default name falls back to
        // state 0.
        defaultState = states.Length == 0 ? -1 : (c.defaultState != null && stateIndex.TryGetValue(c.defaultState, out var d) ? d : 0);

        var any = new List<Transition>();
        var outgoing = states.Select(_ => new List<Transition>()).ToArray();
        foreach (var t in c.transitions ?? new())
        {
            if (t == null) continue;
            if (t.to == null || !stateIndex.TryGetValue(t.to, out var to)) { log?.Warning($"Animator controller '{c.name}': a transition goes to unknown state '{t.to}'; it is ignored."); continue; }
            var conds = new List<Condition>();
            bool ok = true;
            foreach (var cond in t.conditions ?? new())
            {
                if (cond == null) continue;
                if (cond.parameter == null || !parameterIndex.TryGetValue(cond.parameter, out var pi))
                {
                    log?.Warning($"Animator controller '{c.name}': transition to '{t.to}' tests unknown parameter '{cond.parameter}'; it is ignored.");
                    ok = false;
                    break;
                }
                conds.Add(new Condition { parameter = pi, mode = cond.mode, threshold = cond.threshold, trigger = parameters[pi].type == AnimatorParameterType.Trigger });
            }
            // One unknown parameter drops the whole transition. Keeping it without that condition
            // would let it be taken when the untested condition does not hold.
            if (!ok) continue;
            var compiledTransition = new Transition { data = t, to = to, conditions = conds.ToArray() };
            if (t.from == null || t.from == AnimatorTransition.AnyState) any.Add(compiledTransition);
            else if (stateIndex.TryGetValue(t.from, out var from)) outgoing[from].Add(compiledTransition);
            else log?.Warning($"Animator controller '{c.name}': a transition leaves unknown state '{t.from}'; it is ignored.");
        }
        // Both this array and the per-state ones keep the authored order of the transitions.
        anyState = any.ToArray();
        for (int i = 0; i < states.Length; i++) states[i].outgoing = outgoing[i].ToArray();
    }

    /// <summary>Fills in a state's frames and length, looking atlas animations up through the resolver.</summary>
    public void ResolveFrames(State s, Func<string, SpriteAnimation> animations)
    {
        if (s.framesResolved) return;
        var d = s.data;
        // Shared by reference across the state's own frames and its variants, so the first atlas
        // animation found sets the pace for all of them. With authored frames on the state and a
        // variant from an atlas animation at 0.08, the whole state runs at 0.08.
        float? atlasTime = null;
        bool missing = false;
        s.frames = FramesOf(d.frames, d.spriteAnimation, animations, ref atlasTime, ref missing);
        if (d.variants != null && d.variants.Count > 0)
        {
            s.variants = new Variant[d.variants.Count];
            for (int i = 0; i < s.variants.Length; i++)
            {
                var v = d.variants[i];
                s.variants[i] = new Variant { x = v?.x ?? 0, y = v?.y ?? 0, frames = v == null ? Array.Empty<string>() : FramesOf(v.frames, v.spriteAnimation, animations, ref atlasTime, ref missing) };
            }
        }
        // Frames taken from the atlas keep the atlas's pace.
        s.frameTime = atlasTime ?? (d.frameTime > 0 ? d.frameTime : 0.1f);
        // The state's own frames decide the count; only when it has none does the longest variant,
        // so variants of 4 and 6 frames give 6.
        int count = s.frames.Length;
        if (count == 0 && s.variants != null) foreach (var v in s.variants) count = Math.Max(count, v.frames.Length);
        // A list shorter than the frame count is passed over. A longer one is used whole, so its
        // extra entries lengthen the clip: three times of 0.1 for two frames end at 0.3. Negative
        // times count as 0, which keeps the end times from running backwards.
        if (d.frameTimes != null && d.frameTimes.Count > 0 && d.frameTimes.Count >= count)
        {
            s.frameEnds = new float[d.frameTimes.Count];
            float sum = 0;
            for (int i = 0; i < s.frameEnds.Length; i++) s.frameEnds[i] = sum += MathF.Max(0, d.frameTimes[i]);
        }
        float framesLength = s.frameEnds != null ? s.frameEnds[^1] : count * s.frameTime;
        // An authored length wins over the frames: four frames at 0.1 last about 0.4 with length
        // 0, but 1 with length 1.
        s.length = d.length > 0 ? d.length : framesLength;
        // An atlas animation not found yet (atlas still loading) is looked up again on the next entry.
        s.framesResolved = !missing;
    }

    /// <summary>
    /// Authored frames win over the atlas name. Only a name that cannot be looked up sets missing,
    /// which keeps the state unresolved so that a later call tries again; a state with neither
    /// frames nor a name is complete with an empty array.
    /// </summary>
    static string[] FramesOf(List<string> frames, string animationName, Func<string, SpriteAnimation> animations, ref float? atlasTime, ref bool missing)
    {
        if (frames != null && frames.Count > 0) return frames.ToArray();
        if (string.IsNullOrEmpty(animationName)) return Array.Empty<string>();
        var a = animations?.Invoke(animationName);
        if (a == null) { missing = true; return Array.Empty<string>(); }
        atlasTime ??= a.frameTime;
        return a.frames;
    }
}
