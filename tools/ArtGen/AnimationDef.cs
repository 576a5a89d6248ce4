namespace Shellbrook.ArtGen;

/// <summary>A named frame sequence; frames are sprite names.</summary>
public sealed record AnimationDef(string name, string[] frames, float frameTime, bool loop);
