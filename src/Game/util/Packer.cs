using System.Numerics;

namespace Shellbrook.Game;

/// <summary>Packs values from 0 to 1 into the whole part of one float, for shaders that take a single channel.</summary>
public static class Packer
{
    static float C(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    static int Q(float v, int steps) => (int)MathF.Floor(C(v) * steps);

    public static float ToFloat(float x, float y, float z, float w)
        => Q(x, 63) + 64 * Q(y, 63) + 4096 * Q(z, 63) + 262144 * Q(w, 63);

    public static float ToFloat(Vector4 factor) => ToFloat(factor.X, factor.Y, factor.Z, factor.W);

    public static float ToFloat(float x, float y, float z) => Q(x, 255) + 256 * Q(y, 255) + 65536 * Q(z, 255);

    public static float ToFloat(float x, float y) => Q(x, 4095) + 4096 * Q(y, 4095);
}
