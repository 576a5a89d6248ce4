/*
 * Checks that the game's static state follows the current runtime: creating a runtime switches
 * SaveManager, GameManager, StringT and Settings to a clean set, and stepping an older one brings
 * its own set back. A second test checks that the shipped main scene has its required references.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Each runtime is its own game: nothing of one reaches another.</summary>
public class GameContextTests
{
    [Fact]
    public void A_new_runtime_starts_clean_whatever_the_last_one_left()
    {
        using var first = new GameRun();
        first.Boot();
        // These values differ from the defaults, so any that leaked into the next runtime would
        // show.
        SaveManager.data.Shelly = 4321;
        StringT.language = StringT.Language.CNSimplified;
        Settings.current.promoCode = "changed";
        var firstData = SaveManager.data;

        // Construction alone makes the new runtime current; nothing is booted, so the record,
        // manager and store are null.
        var fresh = new Runtime(1, new Log { toConsole = false });
        Assert.Null(SaveManager.data);
        Assert.Null(GameManager.instance);
        Assert.Null(SaveManager.store);
        Assert.Equal(StringT.Language.EN, StringT.language);
        Assert.Equal("", Settings.current.promoCode);

        first.Frames(1); // stepping the first game reaches its own state again
        Assert.Same(firstData, SaveManager.data);
        Assert.Equal(StringT.Language.CNSimplified, StringT.language);
        Assert.Same(first.gm, GameManager.instance);
        GC.KeepAlive(fresh);
    }

    [Fact]
    public void The_shipped_main_scene_has_every_required_reference_and_a_missing_one_is_named()
    {
        using var run = new GameRun();
        run.Boot();
        Assert.Empty(RequiredReferences.Check(run.runtime.scenes.mainScene, run.log));

        // Announced before the check, because Check both logs the missing reference and returns
        // its name.
        run.ExpectLog("built without GameManager.playerController on 'GameManager'");
        run.gm.playerController = null;
        Assert.Equal(new[] { "GameManager.playerController on 'GameManager'" }, RequiredReferences.Check(run.runtime.scenes.mainScene, run.log));
    }
}
