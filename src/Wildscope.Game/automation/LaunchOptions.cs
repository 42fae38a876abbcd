using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>What the command line asked for; every field keeps its default when its flag is absent.</summary>
public sealed class LaunchOptions
{
    /// <summary>The window size when none is asked for.</summary>
    public const int DefaultWidth = 1280;

    public const int DefaultHeight = 720;

    /// <summary>The smallest window the layout is made for.</summary>
    public const int MinWidth = 640;

    public const int MinHeight = 360;

    public bool Headless { get; set; }

    /// <summary>The bot plays instead of the devices.</summary>
    public bool Autoplay { get; set; }

    /// <summary>How well the bot hunts (--skill), or null for its sure hand.</summary>
    public BotSkill? Skill { get; set; }

    /// <summary>The bot's dice (--seed): the same seed plays the same game.</summary>
    public int Seed { get; set; } = 7;

    /// <summary>The scene to start at, or null for the splash.</summary>
    public string? Scene { get; set; }

    /// <summary>Stop after this many frames, or run until quit when null.</summary>
    public int? Frames { get; set; }

    public string? ScreenshotPath { get; set; }

    public string? DataDir { get; set; }

    public bool LogToStdout { get; set; }

    /// <summary>Echo the debug lines too (with --log-stdout).</summary>
    public bool Verbose { get; set; }

    /// <summary>Preferences written before the first scene is built.</summary>
    public List<KeyValuePair<string, PrefValue>> Seeds { get; } = [];

    /// <summary>Move the store aside and start with fresh progress.</summary>
    public bool ResetProgress { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Frames wait for the display's refresh; off draws as fast as the machine allows.</summary>
    public bool Vsync { get; set; } = true;

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;
}
