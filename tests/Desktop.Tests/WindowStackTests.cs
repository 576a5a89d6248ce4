using System.Text.Json;
using System.Text.Json.Nodes;
using static Shellbrook.Desktop.Tests.Pixels;

namespace Shellbrook.Desktop.Tests;

/// <summary>The window stack in the real program: what opens last is drawn in front, takes Esc first and holds the world.</summary>
public class WindowStackTests
{
    // Inside both the bag's panel and the message panel's middle, at 1280 x 720.
    const int X0 = 420, Y0 = 260, X1 = 900, Y1 = 460;

    [Fact]
    public void A_message_raised_over_the_open_bag_is_in_front_and_the_first_Esc_closes_it_the_second_the_bag()
    {
        using var game = new GameProcess();
        WindowTests.AgreeToThePolicyBeforehand(game);
        // The photo key tells where the photo went in a message, whatever is open.
        File.WriteAllText(game.PathIn("stack.txt"), $"""
            {WindowTests.ToTheVillage}
            380 key down S
            400 key up S
            410 key down B
            411 key up B
            450 screenshot bag.png
            460 key down F12
            461 key up F12
            500 screenshot message.png
            510 key down Escape
            511 key up Escape
            540 screenshot first-esc.png
            550 key down Escape
            551 key up Escape
            600 screenshot second-esc.png
            """);
        int code = game.Run("--skip-tutorial", "--script", "stack.txt", "--frames", "610");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var bag = Png(game.PathIn("bag.png"));
        var message = Png(game.PathIn("message.png"));
        var first = Png(game.PathIn("first-esc.png"));
        var second = Png(game.PathIn("second-esc.png"));
        Assert.True(ChangedShare(bag, message, X0, Y0, X1, Y1) > 0.5, "the message is not drawn over the bag");
        Assert.True(ChangedShare(bag, first, X0, Y0, X1, Y1) < 0.02, "the first Esc did not leave the bag as it was");
        Assert.True(ChangedShare(bag, second, X0, Y0, X1, Y1) > 0.5, "the second Esc did not close the bag");
        Assert.DoesNotContain("pause", game.Output, StringComparison.OrdinalIgnoreCase);
    }

    static int ClockMinutes(GameProcess game)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        return doc.RootElement.GetProperty("inGameHrs").GetInt32() * 60 + doc.RootElement.GetProperty("inGameMins").GetInt32();
    }

    // A first game leaves a save; the second starts nearly exhausted, so the warning is up from the start.
    [Fact]
    public void The_exhaustion_warning_stops_the_clock_until_it_is_closed()
    {
        using var game = new GameProcess();
        WindowTests.AgreeToThePolicyBeforehand(game);
        File.WriteAllText(game.PathIn("play.txt"), WindowTests.ToTheVillage);
        Assert.Equal(0, game.Run("--skip-tutorial", "--script", "play.txt", "--frames", "300"));
        // Both copies of the record, as the newest is loaded.
        var record = JsonNode.Parse(File.ReadAllText(game.PathIn("game.save")))!;
        record["fatigueLevel"] = 0.15f;
        record["fatigueTutorial"] = true;
        record["fatigueTutorial2"] = false;
        string saved = record.ToJsonString();
        File.WriteAllText(game.PathIn("game.save"), saved);
        var prefs = JsonNode.Parse(File.ReadAllText(game.PathIn("prefs.json")))!;
        prefs["strings"]!["save"] = saved;
        File.WriteAllText(game.PathIn("prefs.json"), prefs.ToJsonString());
        foreach (var copy in Directory.GetFiles(game.dataDir, "*.bak")) File.Delete(copy);
        int before = ClockMinutes(game);

        File.WriteAllText(game.PathIn("tired.txt"), $"""
            {WindowTests.ToTheVillage}
            300 screenshot warning.png
            """);
        int code = game.Run("--skip-tutorial", "--script", "tired.txt", "--frames", "900");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        Assert.Equal(before, ClockMinutes(game));

        // Its OK (Enter) lets the world and the clock go on.
        File.WriteAllText(game.PathIn("rested.txt"), $"""
            {WindowTests.ToTheVillage}
            300 key down Enter
            301 key up Enter
            """);
        Assert.Equal(0, game.Run("--skip-tutorial", "--script", "rested.txt", "--frames", "900"));
        Assert.True(ClockMinutes(game) > before, "the clock did not go on after the warning");
    }
}
