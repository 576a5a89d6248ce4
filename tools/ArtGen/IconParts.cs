namespace Shellbrook.ArtGen;

/// <summary>The body a pattern may mark, and details painted after the pattern.</summary>
public sealed record IconParts(Mask body, Action<Pixmap>? details = null);
