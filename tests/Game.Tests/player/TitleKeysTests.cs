using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The interact key does not reach through the title screen, not even the Space that pressed play.</summary>
public class TitleKeysTests
{
    static InputSnapshot KeyDown(Key k) => new InputSnapshot().WithKeys(k);

    [Fact]
    public void Interact_keys_act_only_once_the_title_is_gone()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Probe", 10.5f, 9.3f));
        rig.Stand(10.5f, 8f, 0, 1);
        var title = rig.run.runtime.FindObjectOfType<MainController>();

        rig.run.Frames(1, KeyDown(Key.E));
        rig.run.Frames(1);
        Assert.Null(rig.player.collided);

        title.AgreeToPolicy.isOn = true;
        rig.run.Frames(1, KeyDown(Key.Space));   // play, and nothing more
        rig.run.Frames(1);
        Assert.False(title.gameObject.activeSelf);
        Assert.Null(rig.player.collided);

        rig.run.Frames(1, KeyDown(Key.E));
        Assert.Same(rig.Object("Probe").gameObject, rig.player.collided);
    }
}
