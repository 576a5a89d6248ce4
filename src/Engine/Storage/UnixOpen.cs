using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Shellbrook.Engine;

/// <summary>
/// open(2) with the flags .NET doesn't offer: no link followed at the last step, and no blocking on a
/// pipe or device, whose type is then checked on the handle itself (so nothing can be swapped in
/// between the check and the read). Linux only; elsewhere <see cref="Supported"/> is false.
/// </summary>
static class UnixOpen
{
    const int O_RDONLY = 0, O_WRONLY = 1, O_RDWR = 2, O_CREAT = 0x40, O_APPEND = 0x400, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    const int ELOOP = 40, ENXIO = 6;
    const int AT_EMPTY_PATH = 0x1000, STATX_TYPE = 1, STATX_SIZE = 0x200;
    const int S_IFMT = 0xF000, S_IFREG = 0x8000;

    static readonly int O_NOFOLLOW = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    public static bool Supported { get; } = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    public enum Mode { Read, ReadWrite, Append }

    /// <summary>A stream on the plain file at the path; IOException for a link, a folder, a pipe, a device or a socket.</summary>
    public static FileStream Open(string path, Mode mode, bool followLinks = false)
    {
        int flags = O_CLOEXEC | (followLinks ? 0 : O_NOFOLLOW) | O_NONBLOCK | mode switch
        {
            Mode.Read => O_RDONLY,
            Mode.ReadWrite => O_RDWR,
            _ => O_WRONLY | O_APPEND | O_CREAT,
        };
        int fd = open(path, flags, 0b110_100_100);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == ELOOP) throw new IOException("it is a symbolic link, which is not followed");
            if (errno == ENXIO) throw new IOException("it is a pipe with nothing behind it, not a file");
            if (errno == 2) throw new FileNotFoundException("it does not exist", path);
            if (errno == 13 || errno == 1) throw new UnauthorizedAccessException("it may not be opened (permission denied)");
            if (errno == 21) throw new IOException("it is a folder, not a file");
            throw new IOException($"it can't be opened (error {errno})");
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var buf = new byte[256];
            if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, buf) != 0) throw new IOException($"it can't be examined (error {Marshal.GetLastPInvokeError()})");
            int type = BitConverter.ToUInt16(buf, 28) & S_IFMT;
            if (type != S_IFREG) throw new IOException(type == 0x4000 ? "it is a folder, not a file" : "it is not a plain file (a pipe, a device or a socket)");
            return new FileStream(handle, mode == Mode.Read ? FileAccess.Read : mode == Mode.ReadWrite ? FileAccess.ReadWrite : FileAccess.Write, 1);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
    [DllImport("libc", SetLastError = true)] static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, byte[] buffer);
}
