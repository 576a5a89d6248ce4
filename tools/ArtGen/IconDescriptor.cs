namespace Shellbrook.ArtGen;

/// <summary>How one catalogue entry's icon looks: category, silhouette, two colours and a surface pattern.</summary>
public sealed record IconDescriptor(int item, string category, string shape, string primary, string secondary, string pattern);
