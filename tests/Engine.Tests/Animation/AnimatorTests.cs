/*
 * Drives an Animator inside a live Runtime and checks which state it is in, which sprite shows and
 * which animation events fire. Make puts a controller on a new object with a Relay beside it; a
 * test then sets parameters or calls Play, moves time on with Run or rt.Step, and reads the state,
 * its normalized time or the Relay's list of calls. Parameter changes take effect through
 * transitions when the runtime steps, while Play jumps at once, so the steps between a change and
 * its check matter. The two tests about shown sprites build their objects by hand because they
 * also need a SpriteRenderer.
 */
using System.Numerics;
using System.Text.Json;

namespace Shellbrook.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Receives the operations animation events call.</summary>
    sealed class Relay : Component
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Optional hook, null unless a test sets it, that lets an event handler act back on the
        /// animator in the middle of an advance.
        /// </summary>
        public Action<string> then;
        /// <summary>
        /// The operation strings in the events below must match these method names. The call is
        /// recorded before the hook runs, so it is listed even when the hook changes state.
        /// </summary>
        public void Step(string arg) { calls.Add("Step:" + arg); then?.Invoke(arg); }
        public void Ready() => calls.Add("Ready");
    }

    static (Runtime rt, Animator anim, Relay relay) Make(AnimatorController c)
    {
        var rt = new Runtime();
        var go = new GameObject("hero", rt, rt.scenes.mainScene);
        var relay = go.AddComponent<Relay>();
        // The controller is set before the component is attached, so the starting state can be
        // read before the first step.
        var anim = go.AddComponent(new Animator { controller = c });
        return (rt, anim, relay);
    }

    static void Run(Runtime rt, float seconds)
    {
        // Counts 60 steps to the second and rounds, so a product such as 0.15 * 60 cannot lose a
        // step to float error.
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) rt.Step();
    }

    static AnimatorController Player()
    {
        var c = new AnimatorController { name = "player", defaultState = "Idle" };
        c.AddParameter("PlayerMoving", AnimatorParameterType.Bool);
        c.AddParameter("Interact", AnimatorParameterType.Trigger);
        c.AddParameter("Speed", AnimatorParameterType.Float);
        c.AddState("Idle", 1f, loop: true);
        c.AddState("Walk", 0.5f, loop: true);
        c.AddState("Search", 0.5f);
        // No transition leads here, so only Play by name reaches it.
        c.AddState("Wave", 1f);
        c.AddTransition("Idle", "Walk", AnimatorController.When("PlayerMoving", AnimatorConditionMode.If));
        c.AddTransition("Walk", "Idle", AnimatorController.When("PlayerMoving", AnimatorConditionMode.IfNot));
        // Both conditions must hold: a set trigger alone does not leave the current state while
        // Speed is 1 or more.
        c.AddTransition(AnimatorTransition.AnyState, "Search", AnimatorController.When("Interact", AnimatorConditionMode.If), AnimatorController.When("Speed", AnimatorConditionMode.Less, 1f));
        // It has no conditions, so elapsed time alone takes the state back to Idle.
        c.AddTransition("Search", "Idle").hasExitTime = true;
        return c;
    }

    [Fact]
    public void TransitionsFollowParametersAndAnyStateConsumesItsTrigger()
    {
        var (rt, anim, _) = Make(Player());
        Assert.Equal("Idle", anim.GetCurrentStateName());

        anim.SetBool("PlayerMoving", true);
        rt.Step();
        Assert.True(anim.IsInState("Walk"));

        // A trigger whose other conditions fail stays set until they hold.
        anim.SetFloat("Speed", 2f);
        anim.SetTrigger("Interact");
        Run(rt, 0.2f);
        Assert.True(anim.IsInState("Walk"));
        // GetBool also reads triggers, which shows here that the failed attempts over 12 steps did
        // not use it up.
        Assert.True(anim.GetBool("Interact"));

        anim.SetFloat("Speed", 0f);
        rt.Step();
        Assert.True(anim.IsInState("Search"));
        Assert.False(anim.GetBool("Interact"));

        // Exit time 1 on a held state: leaves once its half second is over, not before.
        anim.SetBool("PlayerMoving", false);
        Run(rt, 0.4f);
        Assert.True(anim.IsInState("Search"));
        // 24 + 9 = 33 steps make 0.55 s, just past the 0.5 s length. PlayerMoving was cleared
        // first, since Idle would otherwise go on to Walk.
        Run(rt, 0.15f);
        Assert.True(anim.IsInState("Idle"));
    }

    [Fact]
    public void AnyStateDoesNotRestartItsOwnDestination()
    {
        var c = new AnimatorController();
        c.AddParameter("Sleepy", AnimatorParameterType.Bool);
        c.AddState("Idle", 1f, true);
        c.AddState("Faint", 1f, true);
        c.AddTransition(AnimatorTransition.AnyState, "Faint", AnimatorController.When("Sleepy", AnimatorConditionMode.If));
        var (rt, anim, _) = Make(c);
        anim.SetBool("Sleepy", true);
        Run(rt, 0.5f);
        Assert.True(anim.IsInState("Faint"));
        // Sleepy stays true for all 30 steps, so a transition that re-entered Faint would hold
        // this near 0. The range leaves room for a few steps spent on entering the state.
        Assert.InRange(anim.normalizedTime, 0.45f, 0.5f);
    }

    [Fact]
    public void EventsFireOncePerCrossingIncludingTheLoopWrap()
    {
        var c = new AnimatorController();
        // No default state is named, and the one state added is the one that plays.
        var loop = c.AddState("Loop", 1f, loop: true);
        loop.events.Add(new AnimationEvent { time = 0f, operation = "Step", argument = "start" });
        loop.events.Add(new AnimationEvent { time = 0.5f, operation = "Step", argument = "mid" });
        var (rt, anim, relay) = Make(c);

        // 135 steps cross time 0 at 0, 1 and 2 s and time 0.5 at 0.5 and 1.5 s, which gives three
        // starts and two mids.
        Run(rt, 2.25f);

        Assert.Equal(new[] { "Step:start", "Step:mid", "Step:start", "Step:mid", "Step:start" }, relay.calls);
    }

    [Fact]
    public void AnEventAtTheEndOfAHeldStateFiresOnceWhenItEnds()
    {
        var c = new AnimatorController();
        var found = c.AddState("PlayerFoundItem", 0.5f);
        found.events.Add(new AnimationEvent { time = 0.5f, operation = "Ready" });
        var (rt, anim, relay) = Make(c);
        // 27 steps stop short of the event at 0.5 s. The 2 s that follow keep the ended state held
        // and must not fire it again.
        Run(rt, 0.45f);
        Assert.Empty(relay.calls);
        Run(rt, 2f);
        Assert.Equal(new[] { "Ready" }, relay.calls);

        // Playing the state that is already current starts it over, so its end event is due once
        // more.
        anim.Play("PlayerFoundItem");
        Run(rt, 1f);
        Assert.Equal(new[] { "Ready", "Ready" }, relay.calls);
    }

    [Fact]
    public void EventsReachChildrenAndAnEventCanPlayAnotherState()
    {
        var c = new AnimatorController();
        var a = c.AddState("A", 1f);
        a.events.Add(new AnimationEvent { time = 0.1f, operation = "Step", argument = "a1" });
        a.events.Add(new AnimationEvent { time = 0.2f, operation = "Step", argument = "a2" });
        c.AddState("B", 1f);
        var (rt, anim, relay) = Make(c);
        var child = new GameObject("hand", rt, rt.scenes.mainScene);
        child.transform.SetParent(anim.transform);
        var childRelay = child.AddComponent<Relay>();
        // Only the parent's relay switches state. The child must still receive a1, although the
        // animator may already be in B by then.
        relay.then = arg => { if (arg == "a1") anim.Play("B"); };

        Run(rt, 0.5f);

        Assert.True(anim.IsInState("B"));
        Assert.Equal(new[] { "Step:a1" }, relay.calls); // a2 belonged to the state that was left
        Assert.Equal(new[] { "Step:a1" }, childRelay.calls);
    }

    [Fact]
    public void PlayByNameJumpsAndUnknownNamesAreReportedOnce()
    {
        var (rt, anim, _) = Make(Player());
        // No step runs before the checks, so the jump and its start point must apply inside Play
        // itself.
        anim.Play("Wave", 0.5f);
        Assert.True(anim.IsInState("Wave"));
        Assert.Equal(0.5f, anim.normalizedTime);

        anim.Play("Dance");
        anim.Play("Dance");
        anim.SetBool("Flying", true);
        Assert.True(anim.IsInState("Wave"));
        // Two failed plays of the same name leave one log line, and the current state is
        // untouched.
        Assert.Equal(1, rt.log.recent.Count(l => l.text.Contains("no state 'Dance'")));
        Assert.Equal(1, rt.log.recent.Count(l => l.text.Contains("no parameter 'Flying'")));
    }

    [Fact]
    public void ReEnablingStartsOverUnlessTheStateIsKept()
    {
        foreach (var keep in new[] { false, true })
        {
            var (rt, anim, _) = Make(Player());
            anim.keepStateOnDisable = keep;
            anim.SetBool("PlayerMoving", true);
            rt.Step();
            anim.gameObject.SetActive(false);
            anim.gameObject.SetActive(true);
            // Read without a step after re-enabling, so this is what re-enabling itself left.
            // Parameters are reset or kept together with the state.
            Assert.Equal(keep ? "Walk" : "Idle", anim.GetCurrentStateName());
            Assert.Equal(keep, anim.GetBool("PlayerMoving"));
        }
    }

    [Fact]
    public void FramesReachTheSpriteTargetAndFacingPicksTheVariant()
    {
        var c = new AnimatorController();
        c.AddParameter("MoveX", AnimatorParameterType.Float);
        // The default of -1 matches the "down" variant before any facing is set.
        c.AddParameter("MoveY", AnimatorParameterType.Float, -1f);
        var walk = c.AddState("Walk", 0f, loop: true);
        walk.frameTime = 0.25f;
        walk.directionX = "MoveX";
        walk.directionY = "MoveY";
        walk.variants.Add(new AnimatorStateVariant { x = 0, y = -1, frames = { "down_0", "down_1" } });
        walk.variants.Add(new AnimatorStateVariant { x = 1, y = 0, frames = { "right_0", "right_1" } });
        var rt = new Runtime();
        var sprites = new Dictionary<string, Sprite>();
        // Creates a sprite on first request and returns the same instance for that name
        // afterwards.
        rt.animation.spriteResolver = n => sprites.TryGetValue(n, out var s) ? s : sprites[n] = new Sprite(n, "chars.png", 0, 0, 16, 24, new Vector2(0.5f, 0f));
        var go = new GameObject("hero", rt, rt.scenes.mainScene);
        var body = new GameObject("body", rt, rt.scenes.mainScene);
        body.transform.SetParent(go.transform);
        // The renderer sits on a child, so the final check also shows that the animator finds its
        // target below its own object.
        var renderer = body.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent(new Animator { controller = c });
        var shown = new List<string>();
        // The list has five entries for 48 steps, so the callback must come when the sprite
        // changes, not on each step.
        anim.onSprite = s => shown.Add(s.name);

        Run(rt, 0.6f);
        anim.SetFloat("MoveX", 1f);
        anim.SetFloat("MoveY", 0f);
        Run(rt, 0.2f);

        // The facing changes the frames at once; the clock of the state runs on (frame 3 at 0.75 s).
        Assert.Equal(new[] { "down_0", "down_1", "down_0", "right_0", "right_1" }, shown);
        Assert.Equal("right_1", renderer.sprite.name);
    }

    [Fact]
    public void ControllerLoadsFromJsonWithFieldNamesAsKeys()
    {
        const string json = """
        {"name":"clock","parameters":[{"name":"ChangeDate","type":3,"defaultValue":0}],
         "states":[{"name":"Still","length":1,"loop":true},
                   {"name":"Flip","length":0.5,"events":[{"time":0.25,"operation":"Step","argument":"SwitchDays"}]}],
         "transitions":[{"from":"Still","to":"Flip","conditions":[{"parameter":"ChangeDate","mode":0,"threshold":0}]},
                        {"from":"Flip","to":"Still","hasExitTime":true,"exitTime":1}],
         "defaultState":"Still"}
        """;
        // System.Text.Json skips public fields unless IncludeFields is set.
        var c = JsonSerializer.Deserialize<AnimatorController>(json, new JsonSerializerOptions { IncludeFields = true });
        var (rt, anim, relay) = Make(c);
        anim.SetTrigger("ChangeDate");
        rt.Step();
        Assert.True(anim.IsInState("Flip"));
        // 36 steps pass the event at 0.25 s and the exit at 0.5 s, so Flip has fired once and
        // handed back to Still.
        Run(rt, 0.6f);
        Assert.True(anim.IsInState("Still"));
        Assert.Equal(new[] { "Step:SwitchDays" }, relay.calls);
    }

    [Fact]
    public void SteadyAdvancingAllocatesNothing()
    {
        var c = Player();
        // Index 1 is Walk, the second state Player adds; reordering the states there would give
        // the frames to another one.
        c.states[1].frames.AddRange(new[] { "walk_0", "walk_1", "walk_2" });
        c.states[1].frameTime = 0.05f;
        var (rt, anim, _) = Make(c);
        var sprite = new Sprite("walk", "chars.png", 0, 0, 16, 24, Vector2.Zero);
        rt.animation.spriteResolver = _ => sprite;
        anim.SetBool("PlayerMoving", true);
        // Calls Advance directly to keep the rest of the runtime out of the measurement. The
        // sprite is made beforehand so that the resolver allocates nothing either.
        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 60; i++) { anim.SetBool("PlayerMoving", true); rt.animation.Advance(1f / 60f); } }));
        Assert.True(anim.IsInState("Walk"));
    }

    [Fact]
    public void AStateNamingAnAtlasAnimationTakesItsFramesAndPaceOnceTheAtlasIsThere()
    {
        var rt = new Runtime();
        var go = new GameObject("lamp", rt, rt.scenes.mainScene);
        var renderer = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent(new Animator { controller = AnimatorController.ForSpriteAnimation("flame") });
        rt.Step();
        Assert.Null(renderer.sprite); // no atlas yet: nothing to show, nothing thrown

        var atlas = new SpriteAtlas();
        foreach (var n in new[] { "flame_0", "flame_1" }) atlas.Add(new Sprite(n, "props.png", 0, 0, 16, 16, Vector2.Zero));
        atlas.AddAnimation(new SpriteAnimation("flame", new[] { "flame_0", "flame_1" }, 0.5f, true));
        rt.animation.spriteResolver = atlas.GetSprite;
        rt.animation.animationResolver = atlas.GetAnimation;
        // The state carries the animation's name. It is played again now that both resolvers can
        // answer.
        anim.Play("flame");
        var seen = new List<string>();
        for (int i = 0; i < 90; i++) { rt.Step(); seen.Add(renderer.sprite.name); }
        // Each frame lasts 0.5 s, or 30 steps, so samples 30 steps apart fall well inside the
        // first frame, the second, and the first again after the loop.
        Assert.Equal(new[] { "flame_0", "flame_1", "flame_0" }, new[] { seen[10], seen[40], seen[70] });
    }
}
