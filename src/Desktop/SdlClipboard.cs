/*
 * Wraps the SDL clipboard calls so that their failures reach callers as a logged warning, with
 * empty text for a failed read, instead of an exception.
 */
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>The system clipboard through SDL (needs the window's video subsystem).</summary>
sealed class SdlClipboard : IClipboard
{
    readonly Log log;
    public SdlClipboard(Log log) { this.log = log; Sdl.Init(); }

    public string GetText()
    {
        try { return Sdl.GetClipboardText(); }
        catch (Exception e) { log.Warning($"clipboard unavailable: {e.Message}"); return ""; }
    }

    public void SetText(string text)
    {
        // A refusal comes back as false with SDL's reason; a library that won't load arrives as an
        // exception.
        try { if (!Sdl.SetClipboardText(text)) log.Warning($"clipboard refused the text: {Sdl.GetError()}"); }
        catch (Exception e) { log.Warning($"clipboard unavailable: {e.Message}"); }
    }
}
