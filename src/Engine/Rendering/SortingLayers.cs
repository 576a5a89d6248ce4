namespace Shellbrook.Engine;

/// <summary>
/// The drawing layers of the world, back to front. Unknown names draw as "Default". "Backdrop" is what
/// surrounds a room past its walls, so it covers anything of the area that lies outside the room.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    static readonly string[] names = { "Background", "Default", "Middle", "Top", "Effects", "Backdrop" };

    public static IReadOnlyList<string> Names => names;
    public static int DefaultIndex => 1;

    public static int IndexOf(string name)
    {
        if (name != null)
            for (int i = 0; i < names.Length; i++)
                if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return DefaultIndex;
    }
}
