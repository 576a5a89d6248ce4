using StbImageSharp;

namespace Shellbrook.Desktop.Tests;

/// <summary>The real program in a window under Xvfb (one child process per test).</summary>
public class WindowTests
{
    static ImageResult Png(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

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
        int code = game.Run("--frames", "20", "--screenshot", "shot.png");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var img = Png(game.PathIn("shot.png"));
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.True(DistinctColours(img) > 100, $"only {DistinctColours(img)} colours");
        // The panel is translucent, yet the picture must be opaque everywhere or viewers wash it out.
        var rgba = ImageResult.FromMemory(File.ReadAllBytes(game.PathIn("shot.png")), ColorComponents.RedGreenBlueAlpha);
        Assert.DoesNotContain(rgba.Data.Where((_, i) => i % 4 == 3), a => a != 255);
        Assert.True(File.Exists(game.PathIn("game.save")), "the quit save point did not run");
    }

    [Fact]
    public void Holding_a_key_walks_the_figure()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("walk.txt"), """
            # stand still, then hold D for a second
            2 screenshot before.png
            5 key down D
            65 key up D
            68 screenshot after.png
            """);
        int code = game.Run("--script", "walk.txt", "--frames", "70");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var before = Png(game.PathIn("before.png"));
        var after = Png(game.PathIn("after.png"));
        // The changed pixels are the figure leaving its place and arriving at the new one, far to the right.
        int minX = int.MaxValue, maxX = -1, changed = 0;
        for (int y = 0; y < before.Height; y++)
            for (int x = 0; x < before.Width; x++)
            {
                int i = (y * before.Width + x) * 3;
                if (before.Data[i] == after.Data[i] && before.Data[i + 1] == after.Data[i + 1] && before.Data[i + 2] == after.Data[i + 2]) continue;
                changed++;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            }
        Assert.True(changed > 500, $"only {changed} pixels changed");
        Assert.True(maxX - minX > 200, $"the change spans only {maxX - minX} px");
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

    [Fact]
    public void Sigterm_takes_the_players_quit_path()
    {
        using var game = new GameProcess();
        game.Start("--headless");
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!game.Output.Contains("game started") && DateTime.UtcNow < deadline) Thread.Sleep(50);
        Assert.Contains("game started", game.Output);
        game.Signal(15);
        Assert.Equal(0, game.WaitForExit(30));
        Assert.Contains("quit after", game.Output);
        Assert.True(File.Exists(game.PathIn("game.save")), "the quit save point did not run");
    }
}
