/*
 * Runs a state machine that swaps sprites over time. AnimationSystem calls Advance once per frame
 * while the component is enabled; that moves the playhead, fires crossed events, tries transitions
 * and pushes a sprite, in that order. Parameter and state calls go through Ready, which hands a
 * changed controller to Adopt, so that values and state index into the compiled object at hand.
 * Enter starts a state and raises version, which tells code that has just run event callbacks that
 * the state was restarted or replaced.
 */
namespace Shellbrook.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: parameters, one current state, transitions, events and sprite frames.
/// Each frame (after sequences) the playhead moves by dt * speed * state speed; events whose time it crosses
/// fire once per crossing (also at a loop's wrap and at a held state's end) by calling the operation on this
/// object and its children; then at most one transition is taken. Re-enabling resets parameters and state
/// unless <see cref="keepStateOnDisable"/> is set.
/// </summary>
public class Animator : Component
{
    public AnimatorController controller;
    public float speed = 1f;
    public bool useUnscaledTime;
    public bool keepStateOnDisable;
    /// <summary>Receives the frames; when null, the first sprite target on this object or its children does.</summary>
    [NonSerialized] public ISpriteTarget spriteTarget;
    /// <summary>Also told of every new frame.</summary>
    [NonSerialized] public Action<Sprite> onSprite;

    [NonSerialized] CompiledController compiled;
    [NonSerialized] float[] values;
    [NonSerialized] int state = -1;
    [NonSerialized] float normalized;
    /// <summary>
    /// Set by Enter and cleared by the next Advance, so that an event or exit time lying exactly at
    /// the entry point counts as crossed.
    /// </summary>
    [NonSerialized] bool justEntered;
    /// <summary>
    /// Compared instead of the state index, because an event may replay the same state.
    /// </summary>
    [NonSerialized] int version;
    [NonSerialized] string shownFrame;
    [NonSerialized] ISpriteTarget foundTarget;
    [NonSerialized] HashSet<string> warned;

    /// <summary>Playhead of the current state in loops of its length (2.5 = half way through the third loop).</summary>
    public float normalizedTime => normalized;
    public bool hasController => Ready();

    public string GetCurrentStateName() => Ready() && state >= 0 ? compiled.states[state].data.name : null;
    public bool IsInState(string stateName) => GetCurrentStateName() == stateName;
    public bool HasState(string stateName) => Ready() && stateName != null && compiled.stateIndex.ContainsKey(stateName);
    public bool HasParameter(string parameter) => Ready() && parameter != null && compiled.parameterIndex.ContainsKey(parameter);

    public void SetBool(string parameter, bool value) => Set(parameter, value ? 1f : 0f);
    public void SetFloat(string parameter, float value) => Set(parameter, value);
    public void SetInteger(string parameter, int value) => Set(parameter, value);
    /// <summary>
    /// Stays set until a transition conditioned on it is taken, or until ResetTrigger or Rebind.
    /// </summary>
    public void SetTrigger(string parameter) => Set(parameter, 1f);
    public void ResetTrigger(string parameter) => Set(parameter, 0f);
    public bool GetBool(string parameter) => Get(parameter) != 0f;
    public float GetFloat(string parameter) => Get(parameter);
    public int GetInteger(string parameter) => (int)Get(parameter);

    /// <summary>Jumps to the state at the normalised time; events at that time fire on the next advance.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!Ready()) { WarnOnce("play:" + stateName, $"Animator on '{name}' has no controller; can't play '{stateName}'."); return; }
        if (stateName == null || !compiled.stateIndex.TryGetValue(stateName, out var i))
        {
            WarnOnce("play:" + stateName, $"Animator on '{name}' has no state '{stateName}'.");
            return;
        }
        Enter(i, MathF.Max(0, normalizedTime));
    }

    /// <summary>Parameters back to their defaults and the default state from its start.</summary>
    public void Rebind()
    {
        if (!Ready()) return;
        for (int i = 0; i < values.Length; i++) values[i] = compiled.parameters[i].defaultValue;
        state = -1;
        if (compiled.defaultState >= 0) Enter(compiled.defaultState, 0f);
    }

    bool Ready()
    {
        if (controller == null) return false;
        var c = controller.Compile(gameObject?.runtime.log);
        if (c != compiled) Adopt(c);
        return true;
    }

    // A new or rebuilt controller: keep what still fits by name.
    void Adopt(CompiledController c)
    {
        var old = compiled;
        var oldValues = values;
        // The old name must be read before compiled is replaced, since state indexes the old
        // array.
        string oldState = old != null && state >= 0 ? old.states[state].data.name : null;
        compiled = c;
        values = new float[c.parameters.Length];
        for (int i = 0; i < values.Length; i++)
        {
            var p = c.parameters[i];
            values[i] = old != null && old.parameterIndex.TryGetValue(p.name, out var oi) ? oldValues[oi] : p.defaultValue;
        }
        state = -1;
        // A state found again by name keeps its playhead and does not count as entered; clearing
        // shownFrame makes the next advance push its sprite again.
        if (oldState != null && c.stateIndex.TryGetValue(oldState, out var s)) { state = s; ResolveFrames(c.states[s]); shownFrame = null; }
        else if (c.defaultState >= 0) Enter(c.defaultState, 0f);
    }

    void Set(string parameter, float value)
    {
        if (!Ready()) return;
        if (parameter != null && compiled.parameterIndex.TryGetValue(parameter, out var i)) values[i] = value;
        else WarnOnce(parameter, $"Animator on '{name}' has no parameter '{parameter}'.");
    }

    float Get(string parameter)
    {
        if (!Ready()) return 0f;
        if (parameter != null && compiled.parameterIndex.TryGetValue(parameter, out var i)) return values[i];
        WarnOnce(parameter, $"Animator on '{name}' has no parameter '{parameter}'.");
        return 0f;
    }

    /// <summary>
    /// Get and Set pass the bare parameter name, so one missing parameter is reported once for
    /// both; the play: and event: prefixes keep other messages apart.
    /// </summary>
    void WarnOnce(string key, string text)
    {
        warned ??= new HashSet<string>();
        if (warned.Add(key ?? "")) gameObject?.runtime.log.Warning(text);
    }

    void Enter(int index, float at)
    {
        state = index;
        normalized = at;
        justEntered = true;
        version++;
        shownFrame = null;
        ResolveFrames(compiled.states[index]);
    }

    void ResolveFrames(CompiledController.State s)
    {
        if (!s.framesResolved) compiled.ResolveFrames(s, runtime.animation.ResolveAnimation);
    }

    internal void Advance(float dt)
    {
        if (!Ready() || state < 0) return;
        var s = compiled.states[state];
        int entered = version;
        float prev = normalized;
        float step = MathF.Max(0f, dt * speed * s.data.speed);
        // The playhead counts in state lengths: 0.5 s in a 2 s state adds 0.25. A state without
        // length is finished at its first advance.
        float next = s.length > 0 ? prev + step / s.length : MathF.Max(prev, 1f);
        // Stored before the events fire, so that a Play called by an event is not overwritten.
        normalized = next;
        bool loops = s.data.loop && s.length > 0;
        bool fromStart = justEntered;
        justEntered = false;
        FireEvents(s, prev, next, loops, fromStart);
        // An event may have played another state or switched this animator off.
        if (version == entered && isActiveAndEnabled) TryTransitions(s, prev, next, loops, fromStart);
        ShowFrame();
    }

    void FireEvents(CompiledController.State s, float prev, float next, bool loops, bool fromStart)
    {
        var events = s.events;
        if (events.Length == 0) return;
        int entered = version;
        // A long frame may wrap several times; a few passes are plenty.
        int firstLoop = loops ? Math.Max((int)MathF.Floor(prev), (int)MathF.Floor(next) - 3) : 0;
        int lastLoop = loops ? (int)MathF.Floor(next) : 0;
        // Going from 0.5 to 10.2 visits loops 7 to 10 only; events of the skipped loops do not
        // fire.
        for (int k = firstLoop; k <= lastLoop; k++)
            for (int i = 0; i < events.Length; i++)
            {
                // An event 1.5 s into a 2 s state lies at 2.75 when k is 2. A time beyond the
                // length moves to the loop's end; a state without length has its events at 1.
                float at = k + (s.length > 0 ? MathF.Min(events[i].time / s.length, 1f) : 1f);
                // The range excludes prev and includes next, so an event exactly on a frame
                // boundary fires in one frame and not again in the following one.
                bool crossed = (prev < at || (fromStart && at == prev)) && at <= next;
                if (!crossed) continue;
                var e = events[i];
                if (Messages.Broadcast(gameObject, e.operation, e.argument) == 0)
                    WarnOnce("event:" + e.operation, $"Animation event '{e.operation}' of '{s.data.name}' on '{name}' found no receiver.");
                if (version != entered || !isActiveAndEnabled) return;
            }
    }

    void TryTransitions(CompiledController.State s, float prev, float next, bool loops, bool fromStart)
    {
        // Transitions from any state come first, and the first that holds wins. One into the
        // current state is skipped, as it would otherwise restart that state whenever its
        // conditions hold.
        foreach (var t in compiled.anyState)
            if (t.to != state && Holds(t, prev, next, loops, fromStart)) { Take(t); return; }
        foreach (var t in s.outgoing)
            if (Holds(t, prev, next, loops, fromStart)) { Take(t); return; }
    }

    bool Holds(CompiledController.Transition t, float prev, float next, bool loops, bool fromStart)
    {
        var conds = t.conditions;
        for (int i = 0; i < conds.Length; i++)
        {
            float v = values[conds[i].parameter], th = conds[i].threshold;
            bool ok = conds[i].mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > th,
                AnimatorConditionMode.Less => v < th,
                AnimatorConditionMode.Equals => v == th,
                AnimatorConditionMode.NotEqual => v != th,
                _ => false,
            };
            if (!ok) return false;
        }
        if (!t.data.hasExitTime) return true;
        float e = MathF.Max(0f, t.data.exitTime);
        // The playhead of a held state runs on past 1, so once the exit time is reached this stays
        // true and the transition can wait for its conditions.
        if (!loops) return next >= e;
        // A looping state offers an exit time below 1 once per loop, at its crossing.
        if (e >= 1f) return prev < e && next >= e;
        // With an exit time of 0.25, moving from 1.2 to 1.3 takes the floor from 0 (0.95) to 1
        // (1.05), a crossing. The conditions must hold in that very frame, or the transition waits
        // for the next loop.
        return MathF.Floor(next - e) > MathF.Floor(prev - e) || (fromStart && prev - MathF.Floor(prev) == e);
    }

    void Take(CompiledController.Transition t)
    {
        var conds = t.conditions;
        // Taking a transition consumes only the triggers it tests; others stay set for later.
        for (int i = 0; i < conds.Length; i++) if (conds[i].trigger) values[conds[i].parameter] = 0f;
        Enter(t.to, 0f);
    }

    void ShowFrame()
    {
        if (state < 0) return;
        var s = compiled.states[state];
        var frames = PickFrames(s);
        if (frames == null || frames.Length == 0) return;
        // Seconds into the state: 2.5 loops of a 2 s state give 1 s, while a state that does not
        // loop stays at its end.
        float local = (s.data.loop && s.length > 0 ? normalized - MathF.Floor(normalized) : MathF.Min(normalized, 1f)) * s.length;
        var frame = frames[FrameIndex(s, frames.Length, local)];
        if (ReferenceEquals(frame, shownFrame)) return;
        shownFrame = frame;
        var sprite = runtime.animation.ResolveSprite(frame);
        var target = spriteTarget ?? (foundTarget ??= GetComponent<ISpriteTarget>() ?? GetComponentInChildren<ISpriteTarget>(true));
        target?.SetSprite(sprite);
        onSprite?.Invoke(sprite);
    }

    string[] PickFrames(CompiledController.State s)
    {
        var variants = s.variants;
        if (variants == null || variants.Length == 0) return s.frames;
        float x = s.directionX >= 0 ? values[s.directionX] : 0f, y = s.directionY >= 0 ? values[s.directionY] : 0f;
        int best = 0;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < variants.Length; i++)
        {
            // Among variants of equal length the dot product favours the one nearest the
            // direction: (1, 0) scores 0 against (0, 1) and 1 against (1, 0). Ties, such as a zero
            // direction, keep the earliest variant.
            float score = x * variants[i].x + y * variants[i].y;
            if (score > bestScore) { bestScore = score; best = i; }
        }
        return variants[best].frames.Length > 0 ? variants[best].frames : s.frames;
    }

    static int FrameIndex(CompiledController.State s, int count, float local)
    {
        if (s.frameEnds != null)
        {
            // Ends are seconds from the state's start: with 0.1 and 0.3, a time of 0.1 already
            // shows the second frame. Past the last end the last frame stays.
            for (int i = 0; i < count && i < s.frameEnds.Length; i++) if (local < s.frameEnds[i]) return i;
            return count - 1;
        }
        int f = (int)MathF.Floor(local / s.frameTime);
        return s.data.loop ? ((f % count) + count) % count : Math.Clamp(f, 0, count - 1);
    }

    protected internal override void OnEnable()
    {
        // Rebind discards parameters set before enabling, unless the state is kept and a
        // controller was already compiled.
        if (!keepStateOnDisable || compiled == null) Rebind();
        runtime.animation.Register(this);
    }

    /// <summary>
    /// When an event disables the animator in mid-pass, Unregister only blanks its slot, so the
    /// running loop's indices still fit.
    /// </summary>
    protected internal override void OnDisable() => runtime.animation.Unregister(this);
}
