using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Our stand-in for cn.ploom.clipboard.hostbridge.Clipboard: the host's clipboard (SDL's in a window).</summary>
public sealed class JavaClipboard
{
    public const string ClassName = "cn.ploom.clipboard.hostbridge.Clipboard";

    /// <summary>Null when the clipboard holds no text, as Java answers. Main thread.</summary>
    public string getClipDataFirstItemText()
    {
        string text = PlatformServices.clipboard?.GetText();
        return string.IsNullOrEmpty(text) ? null : text;
    }
}
