using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What kind of entry a path names, links followed.</summary>
public enum FileType
{
    Missing,
    Regular,
    Directory,

    /// <summary>A named pipe, socket or device: opening one can block or never end, so nothing reads it as a file.</summary>
    Special,
}

/// <summary>
/// Tells regular files from pipes, sockets and devices, which .NET reports as ordinary files. Linux asks the
/// kernel (statx); elsewhere a non-directory entry counts as a regular file.
/// </summary>
public static class FileTypes
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const ushort FormatMask = 0xF000;
    private const ushort FormatRegular = 0x8000;
    private const ushort FormatDirectory = 0x4000;

    public static FileType Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // One system call answers all: missing, folder, regular file or something else.
                var buffer = new byte[256];
                if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return FileType.Missing;
                // stx_mode: a 16-bit field at byte 28 of struct statx, the same on every architecture.
                ushort mode = BitConverter.ToUInt16(buffer, 28);
                return (mode & FormatMask) switch
                {
                    FormatRegular => FileType.Regular,
                    FormatDirectory => FileType.Directory,
                    _ => FileType.Special,
                };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        return Directory.Exists(path) ? FileType.Directory : File.Exists(path) ? FileType.Regular : FileType.Missing;
    }

    public static bool IsRegularFile(string path) => Of(path) == FileType.Regular;

    // A blittable array is pinned and passed as is, so the kernel's answer lands in it.
    [DllImport("libc", EntryPoint = "statx", SetLastError = false)]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
