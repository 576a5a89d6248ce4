using System.Diagnostics;
using System.Globalization;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Text files, file names, dates and outside programs.
public static partial class QuillTools
{
    /// <summary>The file's text (or that of the same name with ".txt"); nothing, with a log line, when neither can be read.</summary>
    public static string ReadTextFile(string sFileName)
    {
        var log = Runtime.Current?.log;
        try
        {
            if (File.Exists(sFileName)) return File.ReadAllText(sFileName);
            if (File.Exists(sFileName + ".txt")) return File.ReadAllText(sFileName + ".txt");
            log?.Debug("Could not find file '" + sFileName + "'.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Warning("Something went wrong with read.  " + e.Message);
            return null;
        }
    }

    public static void WriteTextFile(string sFilePathAndName, string sTextContents)
        => File.WriteAllText(sFilePathAndName, (sTextContents ?? "") + Environment.NewLine);

    /// <summary>basePath + extension, or the first basePath + n + extension (n from 1) not yet taken.</summary>
    public static string FindNonConflictingDir(string basePath, string extension, int num = 0)
    {
        for (int n = num; ; n++)
        {
            string candidate = n == 0 ? basePath + extension : basePath + n.ToString(CultureInfo.InvariantCulture) + extension;
            if (!File.Exists(candidate) && !Directory.Exists(candidate)) return candidate;
        }
    }

    public static string GetURIPath(string path) => path != null && path.StartsWith("file://", StringComparison.Ordinal) ? path : "file://" + path;

    public static TimeSpan CalculateHoursDifference(string datetime1, string datetime2)
        => DateTime.Parse(datetime2, CultureInfo.InvariantCulture) - DateTime.Parse(datetime1, CultureInfo.InvariantCulture);

    /// <summary>Runs a shell script; the path and every argument reach it as single arguments, spaces and all.</summary>
    public static Process RunSh(string path, params string[] arguments)
    {
        var start = new ProcessStartInfo("sh") { UseShellExecute = false };
        start.ArgumentList.Add(path);
        foreach (var a in arguments ?? Array.Empty<string>()) start.ArgumentList.Add(a);
        return Process.Start(start);
    }

    /// <summary>Shows the file in the desktop's file manager where there is one to ask; elsewhere does nothing.</summary>
    public static void ShowExplorer(string itemPath)
    {
        if (itemPath == null) return;
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo("explorer.exe")
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") : null;
        if (start == null) return;
        start.UseShellExecute = false;
        if (OperatingSystem.IsWindows()) start.ArgumentList.Add("/select," + itemPath.Replace("/", "\\"));
        else { start.ArgumentList.Add("-R"); start.ArgumentList.Add(itemPath); }
        Process.Start(start);
    }
}
