namespace Wildscope.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(
    bool Headless,
    string? Scene,
    int? Frames,
    string? ScreenshotPath,
    string? DataDir,
    bool LogToStdout,
    IReadOnlyList<string> Seeds,
    string? Window = null);
