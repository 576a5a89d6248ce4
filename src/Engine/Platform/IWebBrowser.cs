namespace Shellbrook.Engine;

/// <summary>Opens web pages outside the game.</summary>
public interface IWebBrowser
{
    /// <summary>Opens the page; false when the address was refused or nothing could open it.</summary>
    bool Open(string url);
}
