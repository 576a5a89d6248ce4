/*
 * Binds a handful of native SDL2 functions and decides which library file they come from. The
 * static constructor installs Resolve for the assembly, so the first native call lands there and
 * gets a handle to the SDL2 library. Text crosses the boundary as UTF-8 ending in a zero byte, and
 * small wrappers turn native pointers and return codes into strings and bools.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Shellbrook.Desktop;

/// <summary>The few SDL2 calls MonoGame does not expose. The library is the one MonoGame ships and has loaded.</summary>
static partial class Sdl
{
    const string Lib = "SDL2";
    public const uint WindowMinimized = 0x00000040;

    /// <summary>
    /// Being explicit, this constructor runs before the first static member is used, which is why
    /// calling the empty Init is enough. An assembly accepts one resolver; setting a second throws.
    /// </summary>
    static Sdl()
    {
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);
    }

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        // The resolver is asked about the whole assembly's imports; zero hands other names back to
        // the runtime's default search.
        if (name != Lib) return IntPtr.Zero;
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2.dylib" : "libSDL2-2.0.so.0";
        string rid = RuntimeInformation.RuntimeIdentifier;
        // Tried in order: beside the program, under the runtime's own identifier, under a portable
        // one built from system and processor (linux-x64), then by bare name through the system
        // loader.
        foreach (var candidate in new[]
        {
            Path.Combine(AppContext.BaseDirectory, file),
            Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file),
            Path.Combine(AppContext.BaseDirectory, "runtimes", (OperatingSystem.IsWindows() ? "win-" : OperatingSystem.IsMacOS() ? "osx-" : "linux-") + RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant(), "native", file),
            file,
        })
            if (NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        return IntPtr.Zero;
    }

    /// <summary>Makes sure the resolver is installed before the first call.</summary>
    public static void Init() { }

    [DllImport(Lib, EntryPoint = "SDL_SetWindowSize", CallingConvention = CallingConvention.Cdecl)]
    public static extern void SetWindowSize(IntPtr window, int width, int height);

    [DllImport(Lib, EntryPoint = "SDL_SetClipboardText", CallingConvention = CallingConvention.Cdecl)]
    static extern int SetClipboardTextNative(byte[] utf8);

    [DllImport(Lib, EntryPoint = "SDL_GetClipboardText", CallingConvention = CallingConvention.Cdecl)]
    static extern IntPtr GetClipboardTextNative();

    [DllImport(Lib, EntryPoint = "SDL_free", CallingConvention = CallingConvention.Cdecl)]
    static extern void Free(IntPtr memory);

    [DllImport(Lib, EntryPoint = "SDL_GetWindowFlags", CallingConvention = CallingConvention.Cdecl)]
    public static extern uint GetWindowFlags(IntPtr window);

    [DllImport(Lib, EntryPoint = "SDL_GetMouseState", CallingConvention = CallingConvention.Cdecl)]
    public static extern uint GetMouseState(out int x, out int y);

    /// <summary>
    /// SDL keeps only a native pointer, so the caller must hold the delegate in a field while the
    /// watch is registered, and pass the same delegate and userdata to remove it.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [DllImport(Lib, EntryPoint = "SDL_AddEventWatch", CallingConvention = CallingConvention.Cdecl)]
    public static extern void AddEventWatch(EventFilter filter, IntPtr userdata);

    [DllImport(Lib, EntryPoint = "SDL_DelEventWatch", CallingConvention = CallingConvention.Cdecl)]
    public static extern void DelEventWatch(EventFilter filter, IntPtr userdata);

    [DllImport(Lib, EntryPoint = "SDL_GameControllerAddMapping", CallingConvention = CallingConvention.Cdecl)]
    static extern int GameControllerAddMapping(byte[] mapping);

    /// <summary>1 for a new mapping, 0 for one updated, -1 when SDL refuses the line.</summary>
    public static int AddPadMapping(string line) => GameControllerAddMapping(System.Text.Encoding.UTF8.GetBytes(line + "\0"));

    [DllImport(Lib, EntryPoint = "SDL_GetError", CallingConvention = CallingConvention.Cdecl)]
    static extern IntPtr GetErrorNative();

    /// <summary>
    /// The string belongs to SDL and must not be freed, unlike the clipboard's.
    /// </summary>
    public static string GetError() => Marshal.PtrToStringUTF8(GetErrorNative()) ?? "";

    public static bool SetClipboardText(string text)
    {
        // No length is passed, so the zero byte marks the end: "hi" goes over as three bytes. Null
        // is sent as empty text.
        var bytes = System.Text.Encoding.UTF8.GetBytes((text ?? "") + "\0");
        return SetClipboardTextNative(bytes) == 0;
    }

    public static string GetClipboardText()
    {
        IntPtr p = GetClipboardTextNative();
        if (p == IntPtr.Zero) return "";
        // SDL allocated this copy, so SDL's own free must release it, even if the conversion
        // throws.
        try { return Marshal.PtrToStringUTF8(p) ?? ""; }
        finally { Free(p); }
    }
}
