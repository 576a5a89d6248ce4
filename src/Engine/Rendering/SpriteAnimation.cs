namespace Shellbrook.Engine;

/// <summary>A named list of sprite frames shown for a fixed time each, from the atlas manifest.</summary>
public sealed class SpriteAnimation
{
    public readonly string name;
    public readonly string[] frames;
    public readonly float frameTime;
    public readonly bool loop;
    internal Sprite[] frameSprites;

    public SpriteAnimation(string name, string[] frames, float frameTime, bool loop)
    {
        this.name = name;
        this.frames = frames ?? Array.Empty<string>();
        this.frameTime = frameTime > 0 ? frameTime : 0.1f;
        this.loop = loop;
    }

    public float length => frames.Length * frameTime;

    /// <summary>Frame index shown after <paramref name="time"/> seconds (looping or held on the last frame).</summary>
    public int FrameAt(float time)
    {
        if (frames.Length == 0) return -1;
        int i = (int)MathF.Floor(MathF.Max(0, time) / frameTime);
        return loop ? i % frames.Length : Math.Min(i, frames.Length - 1);
    }

    /// <summary>The sprite shown at the time, once the atlas has resolved the frames; null otherwise.</summary>
    public Sprite SpriteAt(float time)
    {
        int i = FrameAt(time);
        return i < 0 || frameSprites == null ? null : frameSprites[i];
    }
}
