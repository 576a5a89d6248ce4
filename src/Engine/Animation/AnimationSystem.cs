namespace Shellbrook.Engine;

/// <summary>Advances every enabled animator once per frame, in the order they were enabled.</summary>
public sealed class AnimationSystem
{
    readonly Runtime runtime;
    readonly List<Animator> animators = new();
    bool advancing, holes;

    /// <summary>Sprite frames by name (the game points this at its atlas); <see cref="SpriteAtlas.Default"/> when null.</summary>
    public Func<string, Sprite> spriteResolver;
    /// <summary>Atlas animations by name for states that name one; <see cref="SpriteAtlas.Default"/> when null.</summary>
    public Func<string, SpriteAnimation> animationResolver;

    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    public int Count => animators.Count;

    internal Sprite ResolveSprite(string name)
        => spriteResolver != null ? spriteResolver(name) : SpriteAtlas.Default?.GetSprite(name);

    internal SpriteAnimation ResolveAnimation(string name)
        => animationResolver != null ? animationResolver(name) : SpriteAtlas.Default?.GetAnimation(name);

    internal void Register(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Unregister(Animator a)
    {
        int i = animators.IndexOf(a);
        if (i < 0) return;
        if (advancing) { animators[i] = null; holes = true; }
        else animators.RemoveAt(i);
    }

    internal void Advance(float dt)
    {
        advancing = true;
        int n = animators.Count; // enabled during this pass: stepped from the next frame
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            try { a.Advance(a.useUnscaledTime ? runtime.time.unscaledDeltaTime : dt); }
            catch (Exception e) { runtime.log.Exception(e, a); }
        }
        advancing = false;
        if (holes) { animators.RemoveAll(x => x == null); holes = false; }
    }
}
