/*
 * Checks where the game looks for its data and content, and how it stops when it cannot use them.
 * The first test calls the parser alone; most of the others start the program and read its exit
 * status, error output and the files it left. Bad or missing data folders end with status 2, and
 * missing content with Program.ExitFailed. Missing fonts are only reported, and the game runs on.
 */
using System.Diagnostics;
using Shellbrook.Desktop;

namespace Shellbrook.Desktop.Tests;

/// <summary>Where the game keeps its data and finds its content, from the command line and the environment.</summary>
public class DataFolderTests
{
    /// <summary>
    /// A name of spaces alone is refused like an empty one.
    /// </summary>
    [Theory]
    [InlineData("--data-dir needs a folder name", "--data-dir", "")]
    [InlineData("--data-dir needs a folder name", "--data-dir", "  ")]
    [InlineData("--content-root needs a folder name", "--content-root", "")]
    public void An_empty_folder_name_is_a_one_line_reason(string reason, params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.Equal(CommandLine.Outcome.Error, r.outcome);
        Assert.Contains(reason, r.error);
        Assert.Contains("--content-root", CommandLine.Usage);
    }

    [Fact]
    public void An_empty_data_dir_exits_2_with_one_line_instead_of_crashing()
    {
        using var game = new GameProcess();
        Assert.Equal(2, game.Run("--headless", "--frames", "5", "--data-dir", ""));
        // Trimming first keeps the final line break from counting as a second line. A stack trace
        // would make more than one and fail.
        Assert.Single(game.Errors.Trim().Split('\n'));
        Assert.Contains("--data-dir needs a folder name", game.Errors);
    }

    /// <summary>
    /// An ordinary file holds the name, so the folder can be neither opened nor created there.
    /// </summary>
    [Fact]
    public void A_file_in_place_of_the_data_dir_exits_2_with_one_line()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("taken"), "");
        Assert.Equal(2, game.Run("--headless", "--frames", "5", "--data-dir", game.PathIn("taken")));
        Assert.Contains("can't be used: it is a file, not a folder", game.Errors);
    }

    /// <summary>
    /// The process is started by hand because both variables must be taken out of the child's
    /// environment, and no --data-dir may be passed that would settle the question. GameProcess
    /// only lends its empty folder as the working directory.
    /// </summary>
    [Fact]
    public void With_no_home_and_no_xdg_the_game_refuses_rather_than_using_the_working_directory()
    {
        using var game = new GameProcess();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = game.dataDir };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "shellbrook.dll"));
        foreach (var a in new[] { "--headless", "--frames", "5" }) psi.ArgumentList.Add(a);
        psi.Environment.Remove("HOME");
        psi.Environment.Remove("XDG_DATA_HOME");
        using var p = Process.Start(psi)!;
        // Reads to the end before waiting, so the child cannot block on a full error pipe.
        string errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000));

        Assert.Equal(2, p.ExitCode);
        Assert.Contains("XDG_DATA_HOME nor HOME", errors);
        // The folder must still be empty: falling back to the working directory would leave files
        // here.
        Assert.Empty(Directory.GetFileSystemEntries(game.dataDir));
    }

    [Fact]
    public void An_install_without_its_content_stops_with_one_line_and_a_failure_status()
    {
        using var game = new GameProcess();
        game.UseOwnFolder(); // its assets/ and content/ are not copied
        int code = game.Run("--headless", "--frames", "5");

        Assert.Equal(Program.ExitFailed, code);
        Assert.Contains("content folder", game.Errors);
        Assert.Single(game.Errors.Trim().Split('\n'));
        // Neither file may exist, which shows that the game stopped before saving anything.
        Assert.False(File.Exists(game.PathIn("prefs.json")));
        Assert.False(File.Exists(game.PathIn("game.save")));
    }

    [Fact]
    public void An_install_missing_its_fonts_says_so_instead_of_using_another_copy_of_the_game()
    {
        using var game = new GameProcess();
        string root = game.UseOwnFolder();
        // Copies everything but assets/fonts, so the fonts are the one thing missing.
        foreach (var part in new[] { "content", Path.Combine("assets", "atlas"), Path.Combine("assets", "audio") })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(TestPaths.Repo, part), "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(root, Path.GetRelativePath(TestPaths.Repo, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

        int code = game.Run("--frames", "30");

        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        // The message must name the fonts folder under this install's root. Had the game found the
        // repository's fonts instead, there would be no such line.
        Assert.Contains($"no font could be loaded from {Path.Combine(root, "assets", "fonts")}", game.Output + game.Errors);
    }

    /// <summary>
    /// The tests run from the folder that also holds shellbrook.dll, so its base directory is the
    /// program's own.
    /// </summary>
    [Fact]
    public void The_build_puts_the_assets_and_content_beside_the_program()
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "items.json")));
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "atlas", "manifest.json")));
        Assert.True(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "fonts")));
    }
}
