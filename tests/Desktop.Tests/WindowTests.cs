using StbImageSharp;
using static Shellbrook.Desktop.Tests.Pixels;

namespace Shellbrook.Desktop.Tests;

/// <summary>The real program in a window under Xvfb (one child process per test).</summary>
public class WindowTests
{

    static int DistinctColours(ImageResult img)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 2 < img.Data.Length; i += 3) seen.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
        return seen.Count;
    }

    [Fact]
    public void It_draws_a_full_frame_and_quits_through_the_quit_path()
    {
        using var game = new GameProcess();
        int code = game.Run("--frames", "240", "--screenshot", "shot.png");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var img = Png(game.PathIn("shot.png"));
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.True(DistinctColours(img) > 100, $"only {DistinctColours(img)} colours");
        // The panel is translucent, yet the picture must be opaque everywhere or viewers wash it out.
        var rgba = ImageResult.FromMemory(File.ReadAllBytes(game.PathIn("shot.png")), ColorComponents.RedGreenBlueAlpha);
        Assert.DoesNotContain(rgba.Data.Where((_, i) => i % 4 == 3), a => a != 255);
        Assert.True(File.Exists(game.PathIn("game.save")), "the quit save point did not run");
    }

    // The title fades in for about three seconds; then Play (canvas units, bottom-left origin) starts the game.
    internal const string ToTheVillage = """
        220 tap 960 519
        """;

    internal static void AgreeToThePolicyBeforehand(GameProcess game)
        => File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");

    [Theory]
    [InlineData("key down D", "key up D")]
    [InlineData("pointer down 230 232\n412 pointer down 400 232", "pointer up 400 232")] // the on-screen joystick, dragged right
    public void Holding_a_key_or_the_joystick_walks_the_player(string hold, string release)
    {
        using var game = new GameProcess();
        AgreeToThePolicyBeforehand(game);
        File.WriteAllText(game.PathIn("walk.txt"), $"""
            {ToTheVillage}
            400 screenshot before.png
            410 {hold}
            470 {release}
            475 screenshot after.png
            """);
        int code = game.Run("--skip-tutorial", "--script", "walk.txt", "--frames", "480");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var before = Png(game.PathIn("before.png"));
        var after = Png(game.PathIn("after.png"));
        // The camera follows the player: the world under it moves, the money counter in the corner does not.
        Assert.True(ChangedShare(before, after, 300, 200, 980, 520) > 0.3, "the world did not move");
        Assert.Equal(0, ChangedShare(before, after, 40, 30, 260, 75));
    }

    static (float x, float y) SavedPosition(GameProcess game)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(game.PathIn("game.save")));
        return (doc.RootElement.GetProperty("playerPosX").GetSingle(), doc.RootElement.GetProperty("playerPosY").GetSingle());
    }

    static (float x, float y) WalkWith(string lines)
    {
        using var game = new GameProcess();
        AgreeToThePolicyBeforehand(game);
        // First a few steps south, away from the shop's front, so every way is open.
        File.WriteAllText(game.PathIn("walk.txt"), $"{ToTheVillage}\n380 key down S\n400 key up S\n{lines}\n");
        int code = game.Run("--skip-tutorial", "--script", "walk.txt", "--frames", "460");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        return SavedPosition(game);
    }

    static readonly Lazy<(float x, float y)> StandingStill = new(() => WalkWith("# no input"));

    // The stick's base sits at canvas (230, 230). A press on its centre alone must not walk; a drag walks the
    // way it points, and a pointer at no real place (NaN) is dropped before it reaches the player.
    [Theory]
    [InlineData(400, 232, 1, 0)]
    [InlineData(60, 232, -1, 0)]
    [InlineData(232, 400, 0, 1)]
    [InlineData(232, 60, 0, -1)]
    [InlineData(232, 232, 0, 0)]
    public void Dragging_the_joystick_walks_the_way_it_points(int x, int y, int dx, int dy)
    {
        var end = WalkWith($"""
            410 pointer down 231 231
            411 pointer down NaN NaN
            412 pointer down {x} {y}
            430 pointer up {x} {y}
            """);
        var start = StandingStill.Value;
        float mx = end.x - start.x, my = end.y - start.y;
        Assert.True(float.IsFinite(mx) && float.IsFinite(my), $"position {end}");
        string moved = $"moved ({mx}, {my})";
        if (dx == 0 && dy == 0) { Assert.True(MathF.Abs(mx) < 0.05f && MathF.Abs(my) < 0.05f, moved); return; }
        Assert.True(mx * dx + my * dy > 1f, moved);
        Assert.True(MathF.Abs(mx * dy) + MathF.Abs(my * dx) < 0.5f, moved);
    }

    // Keyboard alone: Esc in the world opens the pause menu, the arrow reaches Quit, Enter quits through the
    // player's quit path (it saves) long before the frame limit.
    [Fact]
    public void Esc_opens_the_pause_menu_and_its_Quit_saves_and_ends_the_game()
    {
        using var game = new GameProcess();
        AgreeToThePolicyBeforehand(game);
        File.WriteAllText(game.PathIn("pause.txt"), $"""
            {ToTheVillage}
            400 key down Escape
            401 key up Escape
            420 screenshot paused.png
            430 key down Down
            431 key up Down
            440 key down Enter
            441 key up Enter
            """);
        int code = game.Run("--skip-tutorial", "--script", "pause.txt", "--frames", "900");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var quitAt = System.Text.RegularExpressions.Regex.Match(game.Output, @"quit after (\d+) frames");
        Assert.True(quitAt.Success && int.Parse(quitAt.Groups[1].Value) < 600, game.Output);
        Assert.True(File.Exists(game.PathIn("game.save")), "the quit save point did not run");
        var paused = Png(game.PathIn("paused.png"));
        Assert.True(DistinctColours(paused) > 50);
    }

    // Window size, the whole-number scale of the 320x180 view, and where the view's centre lands.
    [Fact]
    public void After_a_resize_the_world_fills_the_window_at_the_largest_whole_scale()
    {
        using var game = new GameProcess();
        AgreeToThePolicyBeforehand(game);
        File.WriteAllText(game.PathIn("resize.txt"), $"""
            {ToTheVillage}
            300 window 900x600
            330 screenshot small.png
            340 window 1024x576
            370 screenshot wide.png
            """);
        int code = game.Run("--skip-tutorial", "--script", "resize.txt", "--frames", "380");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        foreach (var (file, w, h, k, cx, cy) in new[] { ("small.png", 900, 600, 2, 450, 300), ("wide.png", 1024, 576, 3, 512, 288) })
        {
            var img = Png(game.PathIn(file));
            Assert.Equal((w, h), (img.Width, img.Height));
            // No bars: every edge strip of the window shows world, not one flat colour.
            foreach (var (x0, y0, x1, y1) in new[] { (0, 0, w, 8), (0, h - 8, w, h), (0, 0, 8, h), (w - 8, 0, w, h) })
                Assert.True(DistinctColours(img, x0, y0, x1, y1) > 2, $"{file}: the strip {x0},{y0}-{x1},{y1} is flat");
            // The world is its art grid scaled by k: under the interface-free middle, pixels come in k x k blocks
            // aligned on the view's centre.
            Assert.True(BlockShare(img, k, cx, cy, w / 3, h / 2, 2 * w / 3, h - h / 8) > 0.97, $"{file} is not drawn at x{k}");
        }
    }

    static int DistinctColours(ImageResult img, int x0, int y0, int x1, int y1)
    {
        var seen = new HashSet<int>();
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * img.Width + x) * 3;
                seen.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
            }
        return seen.Count;
    }

    static double BlockShare(ImageResult img, int k, int cx, int cy, int x0, int y0, int x1, int y1)
    {
        int Px(int x, int y) { int i = (y * img.Width + x) * 3; return img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]; }
        int same = 0, all = 0;
        int bx0 = x0 + ((cx - x0) % k + k) % k, by0 = y0 + ((cy - y0) % k + k) % k;
        for (int by = by0; by + k <= y1; by += k)
            for (int bx = bx0; bx + k <= x1; bx += k)
            {
                int c = Px(bx, by);
                bool uniform = true;
                for (int y = by; y < by + k && uniform; y++)
                    for (int x = bx; x < bx + k; x++) if (Px(x, y) != c) { uniform = false; break; }
                all++;
                if (uniform) same++;
            }
        return (double)same / all;
    }


    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--frames", "-3" }, "--frames expects a positive whole number")]
    public void Bad_arguments_exit_2_with_one_line(string[] args, string reason)
    {
        using var game = new GameProcess();
        Assert.Equal(2, game.Run(args));
        var line = Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_bad_script_line_exits_2_naming_the_line()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("bad.txt"), "1 key down W\n2 dance\n");
        Assert.Equal(2, game.Run("--headless", "--script", "bad.txt"));
        Assert.Contains("line 2: unknown event 'dance'", game.Errors);
    }

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(2)]  // SIGINT, Ctrl+C in a terminal
    [InlineData(1)]  // SIGHUP, the terminal closed
    public void Signals_take_the_players_quit_path(int signal)
    {
        using var game = new GameProcess();
        game.Start("--headless");
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!game.Output.Contains("game started") && DateTime.UtcNow < deadline) Thread.Sleep(50);
        Assert.Contains("game started", game.Output);
        game.Signal(signal);
        Assert.Equal(0, game.WaitForExit(30));
        Assert.Contains("quit after", game.Output);
        Assert.True(File.Exists(game.PathIn("game.save")), "the quit save point did not run");
    }
}
