using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// Gamepad mappings beyond SDL's own: the lines of SDL_GAMECONTROLLERCONFIG and of a gamecontrollerdb.txt
/// the player put in the data directory, one "GUID,name,bindings..." line each; '#' lines are notes.
/// </summary>
static class PadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    public const string Variable = "SDL_GAMECONTROLLERCONFIG";
    // A full community file is about 500 KB.
    const int MaxBytes = 4 << 20;

    /// <summary>Hands every mapping line to <paramref name="add"/> (SDL's answer: 1 new, 0 updated, -1 refused); returns how many it took.</summary>
    public static int Load(string dataDir, string variable, Func<string, int> add, Log log)
    {
        int taken = 0;
        if (!string.IsNullOrWhiteSpace(variable)) taken += Add(variable, Variable, add, log);
        string path = dataDir == null ? null : Path.Combine(dataDir, FileName);
        if (path != null && File.Exists(path))
        {
            string text = null;
            try { text = SafeFile.ReadText(path, MaxBytes, followLinks: true); }
            catch (Exception e) { log?.Warning($"gamepads: {path} can't be read ({e.Message}); SDL's own mappings stay"); }
            if (text != null) taken += Add(text, path, add, log);
        }
        if (taken > 0) log?.Debug($"gamepads: {taken} extra mappings");
        return taken;
    }

    static int Add(string text, string from, Func<string, int> add, Log log)
    {
        int taken = 0, refused = 0;
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (line.Split(',').Length >= 3 && add(line) >= 0) taken++;
            else refused++;
        }
        if (refused > 0) log?.Warning($"gamepads: {refused} lines of {from} are not mappings SDL takes; they are left out");
        return taken;
    }
}
