using System.Runtime.InteropServices;

namespace Shellbrook.Desktop;

/// <summary>
/// Counts the left button's presses and releases as the window receives them. The mouse is otherwise read
/// once a frame, and a tap that goes down and up between two frames would leave no trace.
/// </summary>
sealed class MouseButtonEvents : IDisposable
{
    const uint ButtonDown = 0x401, ButtonUp = 0x402;
    const int ButtonAt = 16;
    const byte Left = 1;

    readonly object gate = new();
    int presses, releases;
    readonly Sdl.EventFilter watch;
    bool installed;

    public MouseButtonEvents()
    {
        watch = Seen;
        try { Sdl.AddEventWatch(watch, IntPtr.Zero); installed = true; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Presses and releases since the last call.</summary>
    public (int presses, int releases) Take()
    {
        lock (gate)
        {
            var seen = (presses, releases);
            presses = releases = 0;
            return seen;
        }
    }

    // May run on whichever thread pumps the window's events.
    int Seen(IntPtr userdata, IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e);
        if ((type == ButtonDown || type == ButtonUp) && Marshal.ReadByte(e, ButtonAt) == Left)
            lock (gate) { if (type == ButtonDown) presses++; else releases++; }
        return 1;
    }

    public void Dispose()
    {
        if (!installed) return;
        installed = false;
        try { Sdl.DelEventWatch(watch, IntPtr.Zero); } catch (EntryPointNotFoundException) { }
    }
}
