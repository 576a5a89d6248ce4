using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The photo key (F12 unless moved): asks the host for a picture of the world without the interface,
/// and says where it went once written.
/// </summary>
public class PhotoKey : Component
{
    public static StringT Saved => UiTexts.Get("PhotoKey.Saved");
    public static StringT Failed => UiTexts.Get("PhotoKey.Failed");

    public DesktopPrefs prefs;

    protected override void Awake()
    {
        if (prefs != null) prefs.photoTaken = Taken;
    }

    protected override void Update()
    {
        if (prefs == null || MainController.Showing) return;
        if (runtime.input.KeyPressed(GameAction.Photo)) prefs.photoAsked = true;
    }

    /// <summary>The photo's file in the photos' folder for this moment.</summary>
    public static string PathFor(string dir, DateTime now)
    {
        string stem = $"shellbrook-{now:yyyy-MM-dd_HH-mm-ss}";
        string path = Path.Combine(dir, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dir, $"{stem}-{n}.png");
        return path;
    }

    // On the main thread, from the host; the tip waits for the next frame like any posted work.
    void Taken(string file)
    {
        // A photo in the data directory is named from there, one in the pictures folder in full.
        string shown = file;
        if (file != null && SaveManager.dataPath is string data && Path.GetRelativePath(data, file) is var inData && !inData.StartsWith("..") && !Path.IsPathRooted(inData))
            shown = inData;
        runtime.dispatcher.Post(() =>
            GameManager.instance?.ActiveGameTip(shown == null ? Failed.Get() : string.Format(Saved.Get(), shown)));
    }
}
