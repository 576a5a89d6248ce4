using System.Runtime.InteropServices;

namespace Shellbrook.Desktop;

/// <summary>The GL renderer and version of the window's context, for crash reports (MonoGame keeps them to itself).</summary>
static class GlInfo
{
    const uint Renderer = 0x1F01, Version = 0x1F02;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr GetString(uint name);

    [DllImport("SDL2", EntryPoint = "SDL_GL_GetProcAddress", CallingConvention = CallingConvention.Cdecl)]
    static extern IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string proc);

    /// <summary>On the main thread with the context current; a plain "unknown" when GL won't say.</summary>
    public static string Describe()
    {
        try
        {
            Sdl.Init();
            IntPtr proc = GetProcAddress("glGetString");
            if (proc == IntPtr.Zero) return "unknown";
            var get = Marshal.GetDelegateForFunctionPointer<GetString>(proc);
            string renderer = Marshal.PtrToStringUTF8(get(Renderer)) ?? "unknown";
            string version = Marshal.PtrToStringUTF8(get(Version)) ?? "unknown";
            return $"{renderer}, OpenGL {version}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return "unknown";
        }
    }
}
