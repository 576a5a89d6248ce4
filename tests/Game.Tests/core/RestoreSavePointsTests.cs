/*
 * Leaves a save by walking and quitting, then boots the same run again and takes the window away
 * one frame in, before the game has settled. The position on disk and the place where the player
 * stands must both still match the first save, so a save point reached during the load can't put
 * another position over the stored one.
 */
using System.Numerics;
using System.Text.Json;

namespace Shellbrook.Game.Tests;

/// <summary>The window's save points while a saved game is still being put back.</summary>
public class RestoreSavePointsTests
{
    static Vector2 OnDisk(GameRun run)
    {
        var record = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName))).RootElement;
        return new Vector2(record.GetProperty("playerPosX").GetSingle(), record.GetProperty("playerPosY").GetSingle());
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("minimise")]
    public void Leaving_the_window_before_the_load_has_placed_the_player_keeps_the_saved_position(string how)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Walk(new Vector2(1f, 0f), 40);
        run.Quit();
        var saved = OnDisk(run);
        // The walk must have moved the player off the new game's position, or an overwritten save
        // would look the same as a kept one.
        Assert.True(Vector2.Distance(saved, SaveManager.NewRecord(null).PlayerPosition) > 0.5f, $"the walk went nowhere: {saved}");

        run.Boot();
        run.Frames(1);
        if (how == "focus") { run.runtime.ApplicationFocus(false); run.runtime.ApplicationFocus(true); }
        else { run.runtime.ApplicationPause(true); run.runtime.ApplicationPause(false); }
        run.Settle();

        Assert.Equal(saved, OnDisk(run));
        Assert.True(Vector2.Distance(saved, run.player.StandingPosition) < 0.01f, $"the player stands at {run.player.StandingPosition}, saved at {saved}");
    }
}
