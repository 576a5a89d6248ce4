namespace Shellbrook.Engine;

/// <summary>Shows a notification on the desktop outside the game. Called on a platform worker thread.</summary>
public interface IDesktopNotifier
{
    /// <summary>True once a notification service took it; false (with a reason) when none answered in time.</summary>
    bool Show(string appName, string title, string body, out string error);
}
