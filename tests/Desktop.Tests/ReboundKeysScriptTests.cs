using System.Numerics;
using Shellbrook.Desktop;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop.Tests;

/// <summary>A script's interact and bag for a player who swapped the two keys, played headless in this process.</summary>
public class ReboundKeysScriptTests
{
    // From a --skip-tutorial start at the shop door: Play, the bag opened and closed, then down and left to Ada
    // (the villager-talk walk) and the first talk with her.
    const string Script = """
        220 tap 960 519
        300 bag
        340 bag
        400 key down S
        560 key up S
        565 key down A
        640 key up A
        650 interact
        """;

    [Fact]
    public void Interact_and_bag_press_the_keys_the_player_bound_them_to()
    {
        string dataDir = Directory.CreateTempSubdirectory("shellbrook-rebound").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
            // What the keys window writes after Interact was put on B (Bag then takes E).
            File.WriteAllText(Path.Combine(dataDir, DesktopPrefs.FileName),
                """{"keys":[{"action":"interact","key":"B","button":""},{"action":"bag","key":"E","button":""}]}""");
            var options = new HostOptions { Headless = true, DataDir = dataDir, Seed = 7, SkipTutorial = true };
            var runtime = new Runtime(7, new Log { toConsole = false });
            runtime.MakeCurrent();
            var session = new GameSession(runtime, options, ScriptPlayer.Parse(Script));
            HostBoot.For(options)(runtime);
            Assert.Equal(Key.B, runtime.input.bindings.KeyOf(GameAction.Interact));

            var seen = new List<string>();
            for (int frame = 0; frame <= 700; frame++)
            {
                session.Step(focused: false, new Vector2(1920, 1080));
                var gm = GameManager.instance;
                if (frame == 320) seen.Add($"bag {(gm.inventory.Shown ? "open" : "shut")}");
                if (frame == 380) seen.Add($"bag {(gm.inventory.Shown ? "open" : "shut")}");
                if (frame == 700) seen.Add($"talk {(gm.dialogueBox.activeSelf ? "open" : "shut")}, Ada {(Bonds.Find("Ada") != null ? "met" : "unmet")}");
            }
            Assert.Equal(new[] { "bag open", "bag shut", "talk open, Ada met" }, seen);
            Assert.DoesNotContain(runtime.log.recent, l => l.text.StartsWith("script:"));
        }
        finally { try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } }
    }
}
