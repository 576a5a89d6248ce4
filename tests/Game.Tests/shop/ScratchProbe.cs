/*
 * Plays a stocked shop with an added CustomerStarter for 3000 frames and prints the active
 * customers' state, position and target at every 120th frame, 25 lines in all. It asserts nothing,
 * so it fails only if something throws.
 */
using System.Numerics;
using Shellbrook.Engine;
using Xunit.Abstractions;

namespace Shellbrook.Game.Tests;

public class ScratchProbe
{
    readonly ITestOutputHelper output;
    public ScratchProbe(ITestOutputHelper o) => output = o;

    [Fact]
    public void Probe()
    {
        using var rig = new ShopRig();
        rig.Lay("DisplayTable_1", 53, 3);
        rig.runtime.scenes.mainScene.CreateObject("CustomerStarter").AddComponent(new CustomerStarter());
        for (int f = 0; f < 3000; f++)
        {
            rig.runtime.Step();
            if (f % 120 == 0)
                output.WriteLine(f + ": " + string.Join(" | ", rig.runtime.FindObjectsOfType<Shoppers>().Where(c => c.gameObject.activeSelf).Select(c => $"{c.name} {c.state} ({c.transform.position.X:F1},{c.transform.position.Y:F1}) ->{c._target?.name} t{c.type}")));
        }
    }
}
