/*
 * Wraps a material's shades, given as hex strings or ready colours, for painters to pick by index.
 */
namespace Shellbrook.ArtGen;

/// <summary>Five shades of one material, index 0 darkest.</summary>
public sealed class Ramp
{
    public readonly string name;
    readonly uint[] shades;

    public Ramp(string name, params string[] hex)
    {
        this.name = name;
        shades = hex.Select(Palette.Hex).ToArray();
    }

    public Ramp(string name, params uint[] colours)
    {
        this.name = name;
        shades = colours;
    }

    /// <summary>
    /// Out-of-range indexes clamp to the ends: with five shades, -1 gives shade 0 and 7 gives shade
    /// 4. An empty ramp makes Math.Clamp throw.
    /// </summary>
    public uint this[int i] => shades[Math.Clamp(i, 0, shades.Length - 1)];
    public uint Base => shades[2];
    public override string ToString() => name;
}
