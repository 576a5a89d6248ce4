using System.Numerics;

namespace Shellbrook.Desktop;

/// <summary>
/// Which of the connected gamepads drives the game: the one last pressed (a new button, or a stick
/// pushed well off centre). A pad that goes away hands over to the next one touched.
/// </summary>
sealed class PadChooser
{
    const float StickPushed = 0.5f;
    readonly uint[] before;
    readonly bool[] wasConnected;

    public PadChooser(int pads) { before = new uint[pads]; wasConnected = new bool[pads]; }

    int chosen = -1;

    /// <summary>The pad being read: the one last pressed, else the first connected; -1 for none.</summary>
    public int Active => chosen >= 0 ? chosen : Array.IndexOf(wasConnected, true);

    /// <summary>One pad's state this frame (its buttons as bits); call for every pad, then read <see cref="Active"/>.</summary>
    public void See(int pad, bool connected, uint buttons, Vector2 stick)
    {
        if (!connected)
        {
            if (chosen == pad) chosen = -1;
            before[pad] = 0; wasConnected[pad] = false;
            return;
        }
        // A pad just plugged in with a button already held is not a press; nor is a stick resting off centre.
        bool pressed = wasConnected[pad] && (buttons & ~before[pad]) != 0;
        if (pressed || stick.Length() >= StickPushed) chosen = pad;
        before[pad] = buttons; wasConnected[pad] = true;
    }
}
