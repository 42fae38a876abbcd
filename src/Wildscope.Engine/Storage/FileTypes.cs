using System.Runtime.InteropServices;

namespace Wildscope.Engine;

/// <summary>
/// Tells a regular file from a folder, a link, and a pipe, socket or device (which .NET reports as
/// files): the game writes only regular files, and removes only what it made. On Unix the file's
/// mode comes from lstat, read at the place each supported system keeps it.
/// </summary>
public static class FileTypes
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int MissingMode = -1;

    // lstat's "no such file" and "a part of the path is not a folder": nothing stands there.
    private const int NoEntry = 2;
    private const int NotAFolder = 20;

    // Where st_mode sits in struct stat: glibc on x86-64, the generic layout of arm64 Linux, and macOS.
    private static readonly int ModeOffset = OperatingSystem.IsMacOS() ? 4
        : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 24 : 16;

    public static FileType Of(string path)
    {
        if (!OperatingSystem.IsWindows() && Mode(path) is { } mode)
        {
            return mode == MissingMode ? FileType.Missing : (mode & TypeMask) switch
            {
                RegularType => FileType.Regular,
                FolderType => FileType.Folder,
                LinkType => FileType.Link,
                _ => FileType.Special,
            };
        }
        var info = new FileInfo(path);
        return info.LinkTarget != null ? FileType.Link
            : Directory.Exists(path) ? FileType.Folder
            : info.Exists ? FileType.Regular
            : FileType.Missing;
    }

    /// <summary>The path's mode, <see cref="MissingMode"/> when nothing is there, or null when the system cannot be asked.</summary>
    private static int? Mode(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (lstat(path, buffer) != 0)
            {
                return Marshal.GetLastPInvokeError() is NoEntry or NotAFolder ? MissingMode : null;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        var mode = BitConverter.ToInt32(buffer, ModeOffset);
        return OperatingSystem.IsMacOS() ? mode & 0xFFFF : mode;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
}
