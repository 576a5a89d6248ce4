using System.Runtime.InteropServices;
using Shellbrook.Engine;
using StbImageSharp;

namespace Shellbrook.Desktop;

/// <summary>Gives the window the game's own icon (the window manager shows it in the title bar and the task list).</summary>
static class WindowIcon
{
    /// <summary>Big enough for a task list, small enough that a title bar's scaling keeps it clear.</summary>
    public const int Size = 64;

    public static string File => Path.Combine(AssetPaths.Assets, "icon", $"shellbrook-{Size}.png");

    [DllImport("SDL2", EntryPoint = "SDL_CreateRGBSurfaceFrom", CallingConvention = CallingConvention.Cdecl)]
    static extern IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [DllImport("SDL2", EntryPoint = "SDL_SetWindowIcon", CallingConvention = CallingConvention.Cdecl)]
    static extern void SetIcon(IntPtr window, IntPtr surface);

    [DllImport("SDL2", EntryPoint = "SDL_FreeSurface", CallingConvention = CallingConvention.Cdecl)]
    static extern void FreeSurface(IntPtr surface);

    /// <summary>A missing or broken icon file costs only the icon.</summary>
    public static void Set(IntPtr window, Log log)
    {
        ImageResult image;
        try { image = ImageResult.FromMemory(SafeFile.ReadBytes(File, 1 << 20), ColorComponents.RedGreenBlueAlpha); }
        // The decoder throws plain exceptions for a damaged picture.
        catch (Exception e)
        {
            log.Warning($"the window keeps a plain icon: {File} could not be read ({e.Message})");
            return;
        }
        Sdl.Init();
        var pin = GCHandle.Alloc(image.Data, GCHandleType.Pinned);
        try
        {
            // Bytes in R, G, B, A order, read as one little-endian word per pixel.
            IntPtr surface = CreateSurfaceFrom(pin.AddrOfPinnedObject(), image.Width, image.Height, 32, image.Width * 4,
                0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == IntPtr.Zero) { log.Warning($"the window keeps a plain icon: {Sdl.GetError()}"); return; }
            SetIcon(window, surface);
            FreeSurface(surface);
        }
        finally { pin.Free(); }
    }
}
