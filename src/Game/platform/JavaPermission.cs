namespace Shellbrook.Game;

/// <summary>
/// Stands for the Android runtime permission request. On the desktop the storage permission is held
/// exactly when the game can write its data directory; asking changes nothing and is only logged.
/// </summary>
public static class JavaPermission
{
    public static bool HasUserAuthorizedPermission(string permission, string dataDir)
    {
        if (string.IsNullOrEmpty(dataDir) || !Directory.Exists(dataDir)) return false;
        try { return !new DirectoryInfo(dataDir).Attributes.HasFlag(FileAttributes.ReadOnly); }
        catch (IOException) { return false; }
    }

    public static void RequestUserPermission(string permission, Shellbrook.Engine.Log log)
        => log?.Warning($"The game can't write its data directory; '{permission}' can't be granted from inside the game.");
}
