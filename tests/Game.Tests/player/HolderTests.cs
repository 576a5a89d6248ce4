/*
 * Builds a small notice by hand, a parent with an animated child carrying a Holder, and checks
 * which input fires the Close trigger. Frames are stepped one at a time with a chosen input, and
 * SetInActive is then called directly to see the parent hidden.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class HolderTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_notice_closes_at_the_first_tap_and_its_close_hides_the_parent()
    {
        world.Start();
        var scene = world.runtime.scenes.mainScene;
        var parent = new GameObject("NoticeRoot", world.runtime, scene);
        var notice = new GameObject("Notice", world.runtime, scene);
        notice.transform.SetParent(parent.transform, false);
        var controller = new AnimatorController { name = "Notice", defaultState = "Shown" };
        controller.AddParameter("Close", AnimatorParameterType.Trigger);
        // Shown is the one state and is given no way out, so a fired Close trigger stays set for
        // GetBool to read.
        controller.AddState("Shown", 0f, loop: true);
        var anim = notice.AddComponent(new Animator { controller = controller });
        var holder = notice.AddComponent<Holder>();
        anim.SetTrigger("Close");   // a tap from before the notice came up does not count
        world.runtime.Step();
        Assert.False(anim.GetBool("Close"));

        // A moving pointer is not a tap and must leave the notice open.
        world.runtime.Step(new InputSnapshot().WithPointer(0, new Vector2(10, 10), PointerPhase.Moved));
        Assert.False(anim.GetBool("Close"));
        world.runtime.Step(new InputSnapshot().WithPointer(0, new Vector2(10, 10), PointerPhase.Began));
        Assert.True(anim.GetBool("Close"));

        holder.SetInActive();
        Assert.False(parent.activeSelf);
    }
}
