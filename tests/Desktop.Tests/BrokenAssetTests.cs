/*
 * Runs the real game on its own copy of the content and assets, with one atlas image overwritten,
 * one deleted and one sound overwritten. The files must be copied into the folder from
 * UseOwnFolder before the damage is done, and the game starts only after that. The test then
 * counts the log lines for each fault and the placeholder pixels in a screenshot.
 */
using StbImageSharp;

namespace Shellbrook.Desktop.Tests;

/// <summary>A missing or broken asset shows as a placeholder with one log line; the game plays on.</summary>
public class BrokenAssetTests
{
    /// <summary>
    /// Keeps the folder structure by rebuilding each relative path under the target. File.Copy is
    /// called without overwrite, so it throws if a file is already there.
    /// </summary>
    static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target));
            File.Copy(file, target);
        }
    }

    [Fact]
    public void Broken_images_and_sounds_are_placeholders_and_one_line_each()
    {
        using var game = new GameProcess();
        string root = game.UseOwnFolder();
        CopyTree(Path.Combine(TestPaths.Repo, "content"), Path.Combine(root, "content"));
        CopyTree(Path.Combine(TestPaths.Repo, "assets", "fonts"), Path.Combine(root, "assets", "fonts"));
        CopyTree(Path.Combine(TestPaths.Repo, "assets", "atlas"), Path.Combine(root, "assets", "atlas"));
        CopyTree(Path.Combine(TestPaths.Repo, "assets", "audio"), Path.Combine(root, "assets", "audio"));
        // The damage is done to the copies, so the repository's assets stay as they are for other
        // tests.
        File.WriteAllText(Path.Combine(root, "assets", "atlas", "ui.png"), "not a picture");
        File.Delete(Path.Combine(root, "assets", "atlas", "characters.png"));
        File.WriteAllText(Path.Combine(root, "assets", "audio", "coin.wav"), "RIFF? no");

        int code = game.Run("--frames", "240", "--screenshot", "shot.png");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        // Both streams are joined, so the count holds whichever of them a message went to.
        string log = game.Output + game.Errors;
        foreach (var name in new[] { "ui.png cannot be loaded", "characters.png cannot be loaded", "sound coin.wav cannot be read" })
            Assert.Equal(1, CountOf(log, name));

        // The title's panels and buttons come from ui.png: they show the magenta checker instead.
        var shot = ImageResult.FromMemory(File.ReadAllBytes(game.PathIn("shot.png")), ColorComponents.RedGreenBlue);
        int magenta = 0;
        // The data is three bytes a pixel in red, green, blue order. The loose limits accept
        // near-magenta such as (250, 10, 250) as well as the pure colour.
        for (int i = 0; i + 2 < shot.Data.Length; i += 3)
            if (shot.Data[i] > 200 && shot.Data[i + 1] < 60 && shot.Data[i + 2] > 200) magenta++;
        Assert.True(magenta > 2000, $"only {magenta} placeholder pixels");
    }

    /// <summary>
    /// Counts by ordinal search, restarting one character after each hit, so overlapping matches
    /// count too.
    /// </summary>
    static int CountOf(string text, string part)
    {
        int n = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
