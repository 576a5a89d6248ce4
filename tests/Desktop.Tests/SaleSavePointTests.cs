/*
 * Plays the first-sale script against a game session inside the test process and stops stepping on
 * the frame the money rises. It then reads game.save from the temporary data folder and compares
 * its purse with the one in memory. Since the session gets no quit, the sale must have reached the
 * disk by the end of that step.
 */
using System.Numerics;
using System.Text.Json;
using Shellbrook.Desktop;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop.Tests;

/// <summary>The first-sale script played headless in this process, stopped dead as a kill would stop it.</summary>
public class SaleSavePointTests
{
    [Fact]
    public void A_kill_right_after_a_sale_finds_the_sale_in_the_save()
    {
        string dataDir = Directory.CreateTempSubdirectory("shellbrook-sale").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
            var options = new HostOptions { Headless = true, DataDir = dataDir, Seed = 7, SkipTutorial = true };
            var runtime = new Runtime(7, new Log { toConsole = false });
            runtime.MakeCurrent();
            var script = ScriptPlayer.Load(Path.Combine(TestPaths.Repo, "tests", "scripts", "first-sale.txt"));
            var session = new GameSession(runtime, options, script);
            HostBoot.For(options)(runtime);

            // Below zero until one frame has been seen, so the starting purse is not taken for a
            // sale.
            int before = -1;
            for (int frame = 0; frame < 2600; frame++)
            {
                session.Step(focused: false, new Vector2(1920, 1080));
                int money = GameContext.Current.data.Shelly;
                // Leaves before the update below: going from 500 to 540 stops with 500 kept here.
                // If nothing sells, both values end equal and the assertion after the loop fails.
                if (before >= 0 && money > before) break;
                before = money;
            }
            int onScreen = GameContext.Current.data.Shelly;
            Assert.True(onScreen > before, "the script sold nothing");

            // No quit: what is on the disk now is all a kill would leave.
            using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "game.save")));
            Assert.Equal(onScreen, save.RootElement.GetProperty("Shelly").GetInt32());
        }
        finally { try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } }
    }
}
