using System.Numerics;

namespace Shellbrook.Game;

// Vectors and angles.
public static partial class QuillTools
{
    /// <summary>The mean of the vectors; zero for none.</summary>
    public static Vector3 CenterOfVectors(IReadOnlyList<Vector3> vectors)
    {
        if (vectors == null || vectors.Count == 0) return Vector3.Zero;
        var sum = Vector3.Zero;
        for (int i = 0; i < vectors.Count; i++) sum += vectors[i];
        return sum / vectors.Count;
    }

    public static Vector3 Midpoint(Vector3 start, Vector3 end) => (start + end) * 0.5f;

    /// <summary>The projection of point on the infinite line; a line of no length answers its start.</summary>
    public static Vector3 NearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var along = lineEnd - lineStart;
        if (along.LengthSquared() == 0f) return lineStart;
        var d = Vector3.Normalize(along);
        return lineStart + d * (Vector3.Dot(point - lineStart, d) / Vector3.Dot(d, d));
    }

    /// <summary>The nearest point of the segment; a segment of no length answers its start.</summary>
    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var along = lineEnd - lineStart;
        float length = along.Length();
        if (length == 0f) return lineStart;
        var d = along / length;
        float projected = Math.Clamp(Vector3.Dot(point - lineStart, d), 0f, length);
        return lineStart + d * projected;
    }

    public static float GetYRotFromVec(Vector3 v1, Vector3 v2) => MathF.Atan2(v2.X - v1.X, v1.Z - v2.Z) / DegToRad;

    public static Vector2 Vector2FromAngle(float a) => new(MathF.Cos(a * DegToRad), MathF.Sin(a * DegToRad));

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles)
        => RotatePointAroundPivot(point, pivot, Euler(angles));

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation)
        => pivot + Vector3.Transform(point - pivot, rotation);

    /// <summary>Euler angles in degrees applied about Z, then X, then Y.</summary>
    public static Quaternion Euler(Vector3 degrees)
        => Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    public static Vector3 Vec3RepZ(Vector3 vector, float z) => new(vector.X, vector.Y, z);

    public static Vector3 IsoPoint(int x, int y) => new(0.5f * x - 0.5f * y, 0.25f * x + 0.25f * y, 0f);

    public static bool Approx(float val, float about, float range) => MathF.Abs(val - about) < range;

    public static bool Approx(Vector3 val, Vector3 about, float range) => (val - about).LengthSquared() < range * range;

    public static Quaternion KeyRotations(int i) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 90f * DegToRad);
}
