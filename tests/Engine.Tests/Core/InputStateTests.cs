/*
 * Feeds a runtime five snapshots, one a step, and checks that a key and a button report their
 * press and release edges in a single step each.
 */
namespace Shellbrook.Engine.Tests.Core;

public class InputStateTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Presses_and_releases_are_seen_once_whether_the_host_reuses_its_snapshot_or_not(bool reuse)
    {
        var rt = new Runtime(log: new Log { toConsole = false });
        var shared = new InputSnapshot();
        var seen = new List<string>();
        foreach (var held in new[] { false, true, true, false, false })
        {
            // With reuse, the object handed to the previous step is cleared and refilled here. A
            // runtime that kept only a reference to it would compare the snapshot with itself and
            // miss the edges.
            var snap = reuse ? shared : new InputSnapshot();
            snap.keysHeld.Clear();
            snap.buttonsHeld.Clear();
            if (held) { snap.keysHeld.Add(Key.E); snap.buttonsHeld.Add(GamepadButton.A); }
            rt.Step(snap);
            var i = rt.input;
            seen.Add($"{(i.GetKey(Key.E) ? "held" : "-")}{(i.GetKeyDown(Key.E) ? " down" : "")}{(i.GetKeyUp(Key.E) ? " up" : "")}" +
                     $"{(i.GetButtonDown(GamepadButton.A) ? " A-down" : "")}{(i.GetButtonUp(GamepadButton.A) ? " A-up" : "")}");
        }
        Assert.Equal(new[] { "-", "held down A-down", "held", "- up A-up", "-" }, seen);
    }
}
