namespace Shellbrook.Game.Tests;

/// <summary>
/// Tests that wait on a real socket run alone, after the parallel ones: while the suite fills every core
/// and the thread pool, a loopback answer can take longer than any sensible time-out.
/// </summary>
[CollectionDefinition(NetworkTests.Collection, DisableParallelization = true)]
public sealed class NetworkTests
{
    public const string Collection = "network";
}
