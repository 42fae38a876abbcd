using System.Diagnostics;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>
/// A tiny tmpfs of its own, which a filler file can fill to the last byte, as a full disk. Mounting
/// needs root (as in CI); where it cannot be done the tests that need it are skipped, saying why.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const int Chunk = 4096;

    private static readonly Lazy<bool> CanMountOnce = new(() =>
    {
        using var probe = new SmallDisk(64);
        return probe.Mounted;
    });

    private readonly TempFolder _mountPoint = new();

    public SmallDisk(int kibibytes = 1024)
    {
        Mounted = Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k,mode=0700", "tmpfs", _mountPoint.Path);
    }

    /// <summary>Why the tests that need a small disk are skipped here, or null when one can be mounted.</summary>
    public static string? SkipReason => CanMountOnce.Value ? null : "needs root to mount a small tmpfs as a full disk";

    public bool Mounted { get; }

    public string Path => _mountPoint.Path;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a filler file until the disk refuses another byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File("filler"), FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[Chunk];
        for (var size = Chunk; size >= 1; size /= 2)
        {
            try
            {
                while (true)
                {
                    filler.Write(block, 0, size);
                    filler.Flush();
                }
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Gives the space back.</summary>
    public void Free() => System.IO.File.Delete(File("filler"));

    public void Dispose()
    {
        if (Mounted)
        {
            Run("umount", "-l", Path);
        }
        _mountPoint.Dispose();
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
