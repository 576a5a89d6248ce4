namespace Shellbrook.Game;

/// <summary>The device clipboard as the publisher's bridge offers it.</summary>
public static class Clipboard
{
    /// <summary>The clipboard's text; the empty text when it holds none.</summary>
    public static string GetClipDataFirstItemText() => PlatformStandIns.Current.clipboard.getClipDataFirstItemText() ?? "";
}
