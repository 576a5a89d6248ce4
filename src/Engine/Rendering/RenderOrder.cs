namespace Shellbrook.Engine;

/// <summary>Creation stamps that break the last ties of the draw order.</summary>
internal static class RenderOrder
{
    static long counter;
    internal static long Next() => Interlocked.Increment(ref counter);
}
