using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// What the game can't run without: the item catalogue, the settings and the areas (the home area
/// among them, each file readable). Checked before any save is opened, so a broken install stops
/// with one line instead of playing an empty world and saving over a real game.
/// </summary>
public static class RequiredContent
{
    /// <summary>
    /// Only that the files are there, which costs nothing: the host asks before it opens a window
    /// or a sound device. Throws <see cref="RequiredContentException"/> naming the first one missing.
    /// </summary>
    public static void CheckPresent(ContentLoader content)
    {
        string folder = Path.Combine(content.root, ContentLoader.ContentFolder);
        if (!Directory.Exists(folder)) throw new RequiredContentException($"the game's content folder {folder} is missing");
        foreach (var (file, what) in new[] { (ItemData.ContentFile, "the item catalogue"), (Settings.FileName, "the settings") })
            if (!File.Exists(content.PathOf(file))) throw new RequiredContentException($"{what} {content.PathOf(file)} is missing");
    }

    /// <summary>Throws <see cref="RequiredContentException"/> naming the first thing missing or unreadable.</summary>
    public static void Check(ContentLoader content, Runtime runtime = null)
    {
        var log = runtime?.log ?? content.log ?? new Log { toConsole = false };
        CheckPresent(content);
        if (!ItemData.CatalogueAvailable(content))
            throw new RequiredContentException($"the item catalogue {content.PathOf(ItemData.ContentFile)} is missing or unreadable");
        if (content.Load<Settings>(Settings.FileName) == null)
            throw new RequiredContentException($"the settings {content.PathOf(Settings.FileName)} are missing or unreadable");

        string areas = content.PathOf(AreaLoader.Folder);
        var files = Directory.Exists(areas) ? Directory.GetFiles(areas, "*.json") : Array.Empty<string>();
        foreach (var file in files)
            if (AreaLoader.Read(file, log) == null) throw new RequiredContentException($"the area file {file} is unreadable");
        bool home = runtime?.scenes.HasFactory(Home.Area) == true || files.Any(f => Path.GetFileNameWithoutExtension(f) == Home.Area);
        if (!home) throw new RequiredContentException($"the area {Home.Area} is missing from {areas}");
    }
}
