/*
 * Plays scripted input on the real program and judges the settings by their effects: the position
 * in the save, the settings file and the size and content of pictures. NewGame prepares a data
 * folder, and Play runs a script in it and returns where the player ended up. The movement tests
 * compare runs that differ only in the key pressed, so everything else the script does cancels
 * out. Each test that runs the game several times in one folder relies on the order of those runs.
 */
using StbImageSharp;
using static Shellbrook.Desktop.Tests.Pixels;

namespace Shellbrook.Desktop.Tests;

/// <summary>
/// The desktop settings in the real program: remapped keys reaching the game through the host's input
/// mapper, the window remembered across runs, and the photo key.
/// </summary>
public class DesktopSettingsTests
{
    /// <summary>
    /// Script lines begin with the frame at which they act; this one taps the screen at frame 220,
    /// before the other input.
    /// </summary>
    const string ToTheVillage = "220 tap 960 519";



    /// <summary>
    /// Without settings no desktop-settings.json is written, so the game starts on its defaults.
    /// The caller owns the returned process and disposes it.
    /// </summary>
    static GameProcess NewGame(string settings = null)
    {
        var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        if (settings != null) File.WriteAllText(game.PathIn("desktop-settings.json"), settings);
        return game;
    }

    /// <summary>
    /// Returns the position from game.save, which is read only after the program has ended with
    /// status 0. The shared steps end at frame 400, so callers' lines start later than that.
    /// </summary>
    static (float x, float y) Play(GameProcess game, string lines, int frames)
    {
        // A few steps south first, away from the shop's front, so every way is open.
        File.WriteAllText(game.PathIn("play.txt"), $"{ToTheVillage}\n380 key down S\n400 key up S\n{lines}\n");
        int code = game.Run("--skip-tutorial", "--script", "play.txt", "--frames", frames.ToString());
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        return (doc.RootElement.GetProperty("playerPosX").GetSingle(), doc.RootElement.GetProperty("playerPosY").GetSingle());
    }

    const string WalkRightOnL = """{"keys": [{"action": "walkRight", "key": "L"}]}""";

    /// <summary>
    /// The same game runs three times: with no key, with L and with D. Measuring against the idle
    /// run means no start position has to be known here. L must move the player more than 1 to the
    /// right, while D must leave both coordinates within 0.05.
    /// </summary>
    [Fact]
    public void A_remapped_key_walks_the_player_and_the_key_it_replaced_no_longer_does()
    {
        (float x, float y) Walk(string key)
        {
            using var game = NewGame(WalkRightOnL);
            return Play(game, key == null ? "# no input" : $"410 key down {key}\n440 key up {key}", 460);
        }
        var still = Walk(null);
        var onL = Walk("L");
        var onD = Walk("D");
        Assert.True(onL.x - still.x > 1f, $"L moved the player from {still} to {onL}");
        Assert.True(MathF.Abs(onD.x - still.x) < 0.05f && MathF.Abs(onD.y - still.y) < 0.05f, $"D moved the player from {still} to {onD}");
    }

    // Keyboard alone: the pause menu, the options, the keys and display window, walk up moved to K, both
    // windows closed with Esc, then K walks the player north.
    [Fact]
    public void A_key_remapped_in_the_window_walks_the_player_in_the_same_run()
    {
        // Each key is held for one frame, with a gap before the next so that a window has time to
        // open or close. K at 520 is the new binding, and the two Escapes at 540 and 560 close the
        // windows, so that K at 600 reaches the player and not a menu.
        const string remap = """
            420 key down Escape
            421 key up Escape
            440 key down Up
            441 key up Up
            450 key down Enter
            451 key up Enter
            470 key down Up
            471 key up Up
            475 key down Up
            476 key up Up
            480 key down Enter
            481 key up Enter
            500 key down Enter
            501 key up Enter
            520 key down K
            521 key up K
            540 key down Escape
            541 key up Escape
            560 key down Escape
            561 key up Escape
            """;
        (float x, float y) Run(bool walk)
        {
            using var game = NewGame();
            // Both runs make the same remapping and last 660 frames; only the final K press
            // differs. The settings file must hold K in either case.
            var at = Play(game, remap + (walk ? "\n600 key down K\n630 key up K" : ""), 660);
            Assert.Contains("\"K\"", File.ReadAllText(game.PathIn("desktop-settings.json")));
            return at;
        }
        var still = Run(walk: false);
        var walked = Run(walk: true);
        // North is the direction of growing y.
        Assert.True(walked.y - still.y > 1f, $"K moved the player from {still} to {walked}");
    }

    [Fact]
    public void The_photo_key_writes_the_world_without_the_interface_into_screenshots()
    {
        using var game = NewGame();
        // F12 goes down at frame 400 and the ordinary screenshot follows at 401, close enough in
        // time for the two pictures to be compared.
        File.WriteAllText(game.PathIn("photo.txt"), $"{ToTheVillage}\n400 key down F12\n401 key up F12\n401 screenshot shown.png\n");
        int code = game.Run("--skip-tutorial", "--script", "photo.txt", "--frames", "420");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var photos = Directory.GetFiles(game.PathIn("screenshots"), "shellbrook-*.png");
        // Single also checks that one key press writes exactly one photo.
        var photo = Png(Assert.Single(photos));
        var shown = Png(game.PathIn("shown.png"));
        Assert.Equal((1280, 720), (photo.Width, photo.Height));
        // The money counter in the corner is not in the photo; the street below the player is the same.
        Assert.True(ChangedShare(photo, shown, 40, 30, 260, 75) > 0.3, "the photo shows the interface");
        // The limit is above zero because the pictures come from separate script steps and the
        // world may move a little between them.
        Assert.True(ChangedShare(photo, shown, 520, 560, 760, 620) < 0.2, "the photo does not show the world as it was");
    }

    /// <summary>
    /// All runs share one data folder, so each starts from the settings the one before it left.
    /// Changing their order changes what is tested.
    /// </summary>
    [Fact]
    public void The_window_size_and_fullscreen_are_remembered_and_the_command_line_wins_for_its_run()
    {
        using var game = NewGame();
        Assert.Equal(0, game.Run("--window", "960x540", "--frames", "20"));
        var first = File.ReadAllText(game.PathIn("desktop-settings.json"));
        Assert.Contains("\"windowWidth\": 960", first);

        // No size is given, so 960x540 can only come from the settings file.
        Assert.Equal(0, game.Run("--frames", "20", "--screenshot", "plain.png"));
        Assert.Equal((960, 540), (Png(game.PathIn("plain.png")).Width, Png(game.PathIn("plain.png")).Height));

        // The file still holds 960x540 from the first run; the size on the command line must win
        // over it.
        Assert.Equal(0, game.Run("--window", "800x450", "--frames", "20", "--screenshot", "given.png"));
        Assert.Equal((800, 450), (Png(game.PathIn("given.png")).Width, Png(game.PathIn("given.png")).Height));

        // F11 goes fullscreen; the next run starts fullscreen, the windowed size still kept.
        File.WriteAllText(game.PathIn("full.txt"), "10 key down F11\n11 key up F11\n");
        Assert.Equal(0, game.Run("--script", "full.txt", "--frames", "40"));
        var full = File.ReadAllText(game.PathIn("desktop-settings.json"));
        Assert.Contains("\"fullscreen\": true", full);
        Assert.Equal(0, game.Run("--frames", "20", "--screenshot", "full.png"));
        // The picture has neither of the windowed sizes used before, so the remembered fullscreen
        // took effect without any flag.
        Assert.Equal((1280, 720), (Png(game.PathIn("full.png")).Width, Png(game.PathIn("full.png")).Height));
    }
}
