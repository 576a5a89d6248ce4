/*
 * Pins down CommandLine.Parse, which turns an argument array into an outcome, the options and, for
 * bad input, an error text. The tests call it directly without starting the game. They cover given
 * values, defaults, the precedence of help and version, and the wording of errors. Several also
 * look for the flags in CommandLine.Usage, so that the help text keeps up with the parser.
 */
using Shellbrook.Desktop;

namespace Shellbrook.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_flag_lands_in_the_options()
    {
        // The seed shows that a value may begin with a single dash: -7 is read as a number, not as
        // an option. Headless is left out because it cannot be combined with --screenshot.
        var r = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/x", "--seed", "-7", "--chinese", "--skip-tutorial", "--frames", "12",
            "--screenshot", "a.png", "--script", "s.txt", "--window", "1920x1080", "--fullscreen",
        });
        Assert.Equal(CommandLine.Outcome.Run, r.outcome);
        var o = r.options;
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.Chinese && o.SkipTutorial && o.Fullscreen && !o.Headless);
        Assert.Equal(12, o.Frames);
        Assert.Equal("a.png", o.Screenshot);
        Assert.Equal("s.txt", o.Script);
        Assert.Equal((1920, 1080), (o.WindowWidth, o.WindowHeight));
    }

    /// <summary>
    /// VSync is on unless the flag is given, so the option is the opposite of the flag; the empty
    /// command line checks that default.
    /// </summary>
    [Fact]
    public void Measuring_flags_turn_vsync_off_and_name_the_frame_times_file()
    {
        var o = CommandLine.Parse(new[] { "--no-vsync", "--frame-times", "times.txt" }).options;
        Assert.False(o.VSync);
        Assert.Equal("times.txt", o.FrameTimes);
        Assert.True(CommandLine.Parse(Array.Empty<string>()).options.VSync);
        Assert.Contains("--no-vsync", CommandLine.Usage);
        Assert.Contains("--frame-times FILE", CommandLine.Usage);
    }

    /// <summary>
    /// The tool's name is its flag without the leading dashes. Only the two searches carry a text;
    /// for the others it must stay null.
    /// </summary>
    [Theory]
    [InlineData("set-item-ids", null, "--set-item-ids")]
    [InlineData("set-dialogue-ids", null, "--set-dialogue-ids")]
    [InlineData("wipe-interactable-ids", null, "--wipe-interactable-ids")]
    [InlineData("set-ui-ids", null, "--set-ui-ids")]
    [InlineData("get-cn", null, "--get-cn")]
    [InlineData("search-en", "Fishing Rod", "--search-en", "Fishing Rod")]
    [InlineData("search-cn", "钓竿", "--search-cn", "钓竿")]
    public void The_localisation_tools_are_named_with_the_text_a_search_looks_for(string tool, string text, params string[] args)
    {
        var o = CommandLine.Parse(args).options;
        Assert.Equal((tool, text), (o.Localisation, o.LocalisationText));
        Assert.Contains(args[0], CommandLine.Usage);
    }

    /// <summary>
    /// Frames and Seed are null when not given, which keeps "no limit" and "no seed" apart from any
    /// number a player could pass.
    /// </summary>
    [Fact]
    public void No_flags_mean_a_1280x720_window_until_the_player_quits()
    {
        var o = CommandLine.Parse(Array.Empty<string>()).options;
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
        Assert.False(o.Headless);
    }

    /// <summary>
    /// The flag comes last, after a valid --frames 3, so the outcome must change even when earlier
    /// arguments already ask for a run.
    /// </summary>
    [Theory]
    [InlineData("--help", CommandLine.Outcome.Help)]
    [InlineData("-h", CommandLine.Outcome.Help)]
    [InlineData("--version", CommandLine.Outcome.Version)]
    public void Help_and_version_win_over_running(string flag, CommandLine.Outcome expected)
        => Assert.Equal(expected, CommandLine.Parse(new[] { "--frames", "3", flag }).outcome);

    /// <summary>
    /// The first string is the expected part of the message and the rest are the arguments. A value
    /// counts as missing at the end of the line or when another option follows, as with --data-dir
    /// --chinese. An empty text is a value, but is refused with its own reason. 100x100 has the
    /// right form and fails only on the minimum size.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option 'play'", "play")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames expects a positive whole number, not '0'", "--frames", "0")]
    [InlineData("--frames expects a positive whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--seed expects a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--search-en needs a value", "--search-en")]
    [InlineData("--search-cn needs a text to look for", "--search-cn", "")]
    [InlineData("--data-dir needs a value", "--data-dir", "--chinese")]
    [InlineData("--window expects WIDTHxHEIGHT of at least 320x180, not '800'", "--window", "800")]
    [InlineData("--window expects WIDTHxHEIGHT of at least 320x180, not '100x100'", "--window", "100x100")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "a.png")]
    [InlineData("--frame-times needs a value", "--frame-times")]
    [InlineData("--frame-times needs a window", "--headless", "--frame-times", "t.txt")]
    public void Bad_arguments_give_a_one_line_reason(string reason, params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.Equal(CommandLine.Outcome.Error, r.outcome);
        Assert.Contains(reason, r.error);
        Assert.DoesNotContain('\n', r.error);
    }

    /// <summary>
    /// The list is kept by hand, so a new flag is checked here only once it has been added.
    /// </summary>
    [Fact]
    public void Help_names_every_flag()
    {
        foreach (var flag in new[] { "--data-dir", "--seed", "--chinese", "--skip-tutorial", "--headless", "--frames", "--screenshot", "--script", "--window", "--fullscreen", "--help", "--version" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
