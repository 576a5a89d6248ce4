using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Fails the test when a log it watches holds a warning or an error the test did not say it
/// expects: the runtime catches every fault, so without this a fault thrown every frame would pass.
/// </summary>
sealed class LogGuard
{
    readonly List<(Log.Level level, string text)> lines = new();
    readonly List<string> expected = new();

    public void Watch(Log log) => log.written += (level, text) =>
    {
        if (level < Log.Level.Warning) return;
        lock (lines) lines.Add((level, text));
    };

    /// <summary>Lines holding this fragment are part of what the test checks.</summary>
    public void Expect(string fragment) => expected.Add(fragment);

    /// <summary>What the game says while it sets damaged save copies aside and repairs values.</summary>
    public static readonly string[] SaveRepairs =
    {
        "is damaged", "Kept the damaged", "Restored the saved game", "kept the unreadable", "could not be read",
        "could not be opened", "out of range, brought back", "is outside", "the player starts at its entrance", "holds an unfinished game",
    };

    /// <summary>What the game says when the data directory refuses writes.</summary>
    public static readonly string[] WriteFailures = { "Couldn't write", "couldn't write", "couldn't be written", "can't be saved", "works again" };

    public void ExpectAll(IEnumerable<string> fragments) => expected.AddRange(fragments);

    public IReadOnlyList<string> Unexpected()
    {
        lock (lines)
            return lines.Where(l => !expected.Any(e => l.text.Contains(e, StringComparison.Ordinal)))
                        .Select(l => $"{l.level}: {l.text}").ToList();
    }

    public void Verify()
    {
        var unexpected = Unexpected();
        if (unexpected.Count > 0)
            Assert.Fail($"The log holds {unexpected.Count} line(s) the test did not expect:\n" + string.Join("\n", unexpected.Take(10)));
    }
}
