using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The names the lookup card gives areas and stalls (content/lookup.json): area files and stall
/// objects carry no player-facing name of their own.
/// </summary>
[Serializable]
public sealed class LookupNames
{
    public const string ContentFile = "lookup.json";

    [Serializable]
    public sealed class Named
    {
        /// <summary>The area's scene name, or the stall's object name.</summary>
        public string key;
        public StringT title = new();
    }

    public Named[] areas = Array.Empty<Named>();
    public Named[] stalls = Array.Empty<Named>();

    /// <summary>The file's names; without a readable file the keys themselves are shown (the loader logs why).</summary>
    public static LookupNames Load(ContentLoader content) => content.Load<LookupNames>(ContentFile) ?? new LookupNames();

    public StringT Area(string scene) => Find(areas, scene) ?? new StringT(scene, scene);

    public StringT Stall(string objectName) => Find(stalls, objectName) ?? new StringT(objectName, objectName);

    public bool HasArea(string scene) => Find(areas, scene) != null;
    public bool HasStall(string objectName) => Find(stalls, objectName) != null;

    static StringT Find(Named[] list, string key)
    {
        foreach (var n in list ?? Array.Empty<Named>())
            if (n != null && n.key == key) return n.title;
        return null;
    }
}
