namespace Shellbrook.ArtGen;

/// <summary>The sprites and animations that go into one atlas.</summary>
public sealed class ArtSet
{
    public readonly string atlas;
    /// <summary>Painted sprites; hand-drawn replacements may swap an entry's image.</summary>
    public readonly List<SpriteArt> sprites = new();
    public readonly List<AnimationDef> animations = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    public ArtSet(string atlas) { this.atlas = atlas; }

    public void Add(string name, Pixmap image, float pivotX = 0.5f, float pivotY = 0.5f, int[]? border = null)
    {
        if (!names.Add(name)) throw new InvalidOperationException($"sprite '{name}' painted twice");
        sprites.Add(new SpriteArt(name, image, pivotX, pivotY, border ?? new int[4]));
    }

    /// <summary>Adds frames name_0..name_n and an animation called name.</summary>
    public void AddAnimation(string name, IReadOnlyList<Pixmap> frames, float frameTime, bool loop, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var frameNames = new string[frames.Count];
        for (int i = 0; i < frames.Count; i++)
        {
            frameNames[i] = $"{name}_{i}";
            Add(frameNames[i], frames[i], pivotX, pivotY);
        }
        animations.Add(new AnimationDef(name, frameNames, frameTime, loop));
    }

    /// <summary>An animation over frames that already exist (shared frames, different timing).</summary>
    public void AddAnimation(string name, string[] frameNames, float frameTime, bool loop)
    {
        foreach (var f in frameNames)
            if (!names.Contains(f)) throw new InvalidOperationException($"animation '{name}' uses unknown frame '{f}'");
        animations.Add(new AnimationDef(name, frameNames, frameTime, loop));
    }
}
