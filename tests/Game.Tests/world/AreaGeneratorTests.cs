using System.Diagnostics;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The generated area files are what tools/areas makes: an object edited into one of them by hand would be
/// lost (or moved to the end) on the next run, so the generator has to be taught instead.
/// </summary>
public class AreaGeneratorTests
{
    [Fact]
    public void Regenerating_the_areas_changes_no_shipped_file()
    {
        var run = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = GameRun.RepoRoot };
        run.ArgumentList.Add(Path.Combine(GameRun.RepoRoot, "tools", "areas", "build_areas.py"));
        run.ArgumentList.Add("--check");
        using var p = Process.Start(run) ?? throw new InvalidOperationException("python3 did not start");
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, "tools/areas/build_areas.py --check:\n" + output);
    }
}
