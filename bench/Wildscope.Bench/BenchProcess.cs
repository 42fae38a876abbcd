using System.Diagnostics;

namespace Wildscope.Bench;

/// <summary>The child processes the window figures start: the builds, the game, the virtual display.</summary>
public static class BenchProcess
{
    /// <summary>Runs a program to its end with these environment variables added; returns its exit code and standard output.</summary>
    public static int Execute(string file, string[] args, out string output, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        output = process.StandardOutput.ReadToEnd();
        error.Wait();
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The desktop game's Release build in a copy of the repository.</summary>
    public static string Game(string root) =>
        Path.Combine(root, "src", "Wildscope.Desktop", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "wildscope.exe" : "wildscope");

    /// <summary>Whether a window needs a virtual display: a Linux or BSD desktop with no display set.</summary>
    public static bool Headless =>
        !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The virtual display's screen: the window size the figures are taken at.</summary>
    public const string Screen = "-screen 0 1280x720x24";

    public static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    /// <summary>The folder holding the solution, found upwards from the bench's own binaries.</summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wildscope.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("The bench runs from inside the repository.");
    }
}
