/*
 * Turns the looks file's JSON into the list of CharacterLook records that people are painted from,
 * or refuses the file as a whole. Load reads the text and hands it to Parse, which passes each row
 * to LookRow.Read together with one shared list of problems. Faults in rows are gathered there, so
 * one InvalidDataException can report them together. The private constructor runs only when that
 * list is empty, so a parsed Cast holds unique names and includes the player.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Shellbrook.ArtGen;

/// <summary>
/// Everyone who walks about (the player, the villagers, the tutorial's speakers and the shop's customers),
/// read from content/looks.json in the order the assets list them. The villager files and the customer
/// list name these looks; a new person is a row there and a run of the generator.
/// </summary>
public sealed class Cast
{
    public const string FileName = "looks.json";
    public const string PlayerName = "player";

    public readonly IReadOnlyList<CharacterLook> Everyone;
    public readonly CharacterLook Player;

    Cast(List<CharacterLook> everyone)
    {
        Everyone = everyone;
        // First would throw on a list without the player; Parse has already checked that the row
        // is there.
        Player = everyone.First(l => l.who == PlayerName);
    }

    public static string PathIn(string repoRoot) => Path.Combine(repoRoot, "content", FileName);

    /// <summary>The cast of the repo at <paramref name="repoRoot"/>; <see cref="InvalidDataException"/> lists every fault.</summary>
    public static Cast Load(string repoRoot)
    {
        string path = PathIn(repoRoot);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder is an IOException too, so it reaches callers as the same
            // exception type as a malformed file.
            throw new InvalidDataException($"content/{FileName} cannot be read ({ex.Message}); it lists how everyone looks");
        }
        return Parse(text, $"content/{FileName}");
    }

    public static Cast Parse(string json, string label)
    {
        var problems = new List<string>();
        var looks = new List<CharacterLook>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            // The kind is tested first because TryGetProperty throws on anything but an object. A
            // wrong outer shape ends the parse at once, as there are no rows to check.
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("looks", out var rows) || rows.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{label}: expected {{\"looks\": [ ... ]}}");
            int index = 0;
            foreach (var row in rows.EnumerateArray())
            {
                index++;
                var look = LookRow.Read(row, $"{label}: row {index}", problems);
                if (look == null) continue;
                if (looks.Any(l => l.who == look.who)) problems.Add($"{label}: '{look.who}' is listed twice");
                else looks.Add(look);
            }
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{label}: not valid JSON ({ex.Message})");
        }
        // A faulty player row is left out of looks, so this test waits until nothing else is
        // wrong; otherwise it would call that row missing. An empty array is reported here, since
        // All is true for an empty list.
        if (problems.Count == 0 && looks.All(l => l.who != PlayerName)) problems.Add($"{label}: no row for '{PlayerName}'");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("\n", problems));
        return new Cast(looks);
    }

    /// <summary>One row of the file: the look's name (a sprite prefix), the palette ramps and the shapes.</summary>
    static class LookRow
    {
        static readonly Regex Who = new("^[a-z][a-z0-9_]*$");
        static readonly string[] Ramps = { "skin", "hair", "top", "bottom", "hatColour", "accent", "shoes" };
        static readonly string[] Flags = { "beard", "glasses", "mask", "satchel", "child" };
        static readonly string[] Shapes = { "hairStyle", "outfit", "hat" };
        static readonly string[] Required = { "who", "skin", "hair", "hairStyle", "top", "bottom" };

        /// <summary>
        /// Gives a look only if this row added nothing to problems. The list is shared between
        /// rows, hence the count taken first and compared at the end.
        /// </summary>
        public static CharacterLook? Read(JsonElement row, string where, List<string> problems)
        {
            if (row.ValueKind != JsonValueKind.Object) { problems.Add($"{where}: not an object"); return null; }
            int before = problems.Count;
            string? who = row.TryGetProperty("who", out var w) && w.ValueKind == JsonValueKind.String ? w.GetString() : null;
            if (who != null) where = $"{where} ('{who}')";
            // A misspelt optional field would otherwise fall back to its default unseen:
            // "hatcolour" is reported because names must match in case.
            foreach (var p in row.EnumerateObject())
                if (p.Name is not ("who" or "role") && !Ramps.Contains(p.Name) && !Flags.Contains(p.Name) && !Shapes.Contains(p.Name))
                    problems.Add($"{where}: unknown field \"{p.Name}\"");
            foreach (var key in Required)
                if (!row.TryGetProperty(key, out _)) problems.Add($"{where}: \"{key}\" is missing");
            if (who != null && !Who.IsMatch(who)) problems.Add($"{where}: \"who\" must be lower-case letters, digits and _ (it names sprites)");

            // Null means either absent or unusable, and only the unusable value is reported here;
            // an absent required ramp is caught by the loop over Required.
            Ramp? Colour(string key)
            {
                if (!row.TryGetProperty(key, out var v)) return null;
                if (v.ValueKind == JsonValueKind.String && Palette.FindRamp(v.GetString()!) is { } ramp) return ramp;
                problems.Add($"{where}: \"{key}\" must name a palette ramp (such as \"navy\" or \"skin_light\"), not {v.GetRawText()}");
                return null;
            }
            // The exact name is looked up first because Enum.Parse on its own would also take a
            // number in a string, such as "1".
            T Shape<T>(string key, T fallback) where T : struct, Enum
            {
                if (!row.TryGetProperty(key, out var v)) return fallback;
                if (v.ValueKind == JsonValueKind.String && Enum.GetNames<T>().Contains(v.GetString())) return Enum.Parse<T>(v.GetString()!);
                problems.Add($"{where}: \"{key}\" must be one of {string.Join(", ", Enum.GetNames<T>())}, not {v.GetRawText()}");
                return fallback;
            }
            bool Flag(string key)
            {
                if (!row.TryGetProperty(key, out var v)) return false;
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
                problems.Add($"{where}: \"{key}\" must be true or false");
                return false;
            }
            string role = row.TryGetProperty("role", out var r) && r.ValueKind == JsonValueKind.String ? r.GetString()! : "";
            // The ! marks hide a possible null: a required ramp that is missing or unknown gives
            // null, but it has also added a problem, so the look is dropped below.
            var look = new CharacterLook(who ?? "", Colour("skin")!, Colour("hair")!, Shape("hairStyle", HairStyle.Short), Colour("top")!, Colour("bottom")!,
                Shape("outfit", Outfit.Shirt), Shape("hat", Hat.None), Colour("hatColour"), Colour("accent"),
                Flag("beard"), Flag("glasses"), Flag("mask"), Flag("satchel"), Colour("shoes"), Flag("child"), role);
            return problems.Count == before ? look : null;
        }
    }
}
