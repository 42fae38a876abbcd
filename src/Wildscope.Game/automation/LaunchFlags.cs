/*
 * Turns the program's arguments into a LaunchCommand that says run, print something or refuse.
 * Parse looks each argument up in the flag table, works out its value and calls that row's Apply,
 * which checks the value and writes it into the one LaunchOptions shared by the whole pass. Faults
 * travel as strings: a helper returns null when it has stored the value, or the reason it did not,
 * and Parse puts the flag's name in front. Rules that involve two flags wait until the loop has
 * seen the whole line. Places on disk are only made absolute here; LaunchChecks.Places tests them.
 */
using System.Globalization;
using System.Text;
using Wildscope.Engine;
using Wildscope.Scenes;

namespace Wildscope.Automation;

/// <summary>
/// The game's command line: the table of flags, the parser (values as "--flag value" or
/// "--flag=value") and the help text made from the same table, so the two never disagree.
/// </summary>
public static class LaunchFlags
{
    /// <summary>
    /// Inclusive upper limit for each window side, shared by --width, --height and both halves of
    /// --window.
    /// </summary>
    private const int MaxSide = 16384;

    /// <summary>Every flag, in the order the help lists them.</summary>
    public static IReadOnlyList<LaunchFlag> All { get; } =
    [
        new("--help", null, "Print this list of flags and exit.", (_, _) => null),
        new("--version", null, "Print the game's version and exit.", (_, _) => null),
        new("--autoplay", null, "Let the bot play: menus, store, selection and missions, one summary line per mission.", (o, _) => Set(() => o.Autoplay = true)),
        new("--skill", "novice|average|expert", "With --autoplay, the bot plays as a person of that skill would: a reaction time, a hand's turn speed, aim errors and misses, animals found by scanning (default: its sure hand).", Skill),
        new("--seed", "N", "With --autoplay, the seed of the bot's dice, so a run can be played again (default 7).", (o, v) => Whole(v, 0, int.MaxValue, n => o.Seed = n)),
        new("--headless", null, "Run without a window, as fast as the machine allows (pair it with --frames).", (o, _) => Set(() => o.Headless = true)),
        new("--frames", "N", "Stop after N frames.", (o, v) => Whole(v, 0, int.MaxValue, n => o.Frames = n)),
        new("--scene", "NAME", "Start at this scene instead of the splash (Splash, MainMenu, GamePlay...).", Scene),
        new("--windowed", null, "Open in a window (the default).", (o, _) => Set(() => o.Fullscreen = false)),
        new("--fullscreen", null, "Open full screen; F11 or Alt+Enter switches back.", (o, _) => Set(() => o.Fullscreen = true)),
        new("--width", "PIXELS", $"Window width, {LaunchOptions.MinWidth} or more (default {LaunchOptions.DefaultWidth}).", (o, v) => Whole(v, LaunchOptions.MinWidth, MaxSide, n => o.Width = n)),
        new("--height", "PIXELS", $"Window height, {LaunchOptions.MinHeight} or more (default {LaunchOptions.DefaultHeight}).", (o, v) => Whole(v, LaunchOptions.MinHeight, MaxSide, n => o.Height = n)),
        new("--window", "WIDTHxHEIGHT", "Both sides at once, as 1600x900.", Window),
        new("--no-vsync", null, "Draw as fast as the machine allows instead of at the display's rate (vsync is on by default).", (o, _) => Set(() => o.Vsync = false)),
        new("--screenshot", "FILE", "Save the last drawn frame as a PNG (needs the window).", (o, v) => FullPath(v, path => o.ScreenshotPath = path)),
        new("--data-dir", "DIR", "Keep the store and the log in DIR instead of the usual data folder.", (o, v) => FullPath(v, path => o.DataDir = path)),
        new("--reset-progress", null, "Move the saved progress aside (it is kept, and its new name printed) and start fresh.", (o, _) => Set(() => o.ResetProgress = true)),
        new("--log-stdout", null, "Echo the game log to standard output (information lines and above).", (o, _) => Set(() => o.LogToStdout = true)),
        new("--verbose", null, "With --log-stdout, echo the diagnostic (debug) lines too; the log file always has them.", (o, _) => Set(() => o.Verbose = true)),
        new("--set", "KEY=VALUE", "Write a preference before the start, in the kind the game reads it as (Cash=5, Experience=0.4). May repeat.", Seed),
    ];

    /// <summary>Reads a command line. --help and --version win over everything else; otherwise the first fault refuses the whole line.</summary>
    public static LaunchCommand Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Looks at every argument before any parsing, so "--scene --help" prints the help even
        // though --help stands where a value should. Only the exact word matches: "--help=1" falls
        // through to the loop and is refused as a switch given a value.
        if (args.Contains("--help"))
        {
            return new LaunchCommand(LaunchRequest.Help, options);
        }
        if (args.Contains("--version"))
        {
            return new LaunchCommand(LaunchRequest.Version, options);
        }
        // These sets remember which flags were typed, because the options cannot tell: "--width
        // 1280" and "--windowed" leave the same values as the defaults. Being sets, they count a
        // repeated flag once, so "--width 800 --width 900" passes and the last value stands.
        var sizeFlags = new HashSet<string>();
        var modeFlags = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var eq = arg.IndexOf('=');
            // Cuts at the first "=" only, so "--set=Cash=5" gives the name "--set" and leaves
            // "Cash=5" as the value. Below, name != arg means that the value was attached this
            // way.
            var name = eq > 0 && arg.StartsWith("--", StringComparison.Ordinal) ? arg[..eq] : arg;
            var flag = All.FirstOrDefault(f => f.Name == name);
            if (flag == null)
            {
                return Refuse(options, arg.StartsWith('-') ? $"unknown flag {name}" : $"unexpected argument \"{arg}\" (flags start with --)");
            }
            string value;
            if (!flag.TakesValue)
            {
                if (eq > 0 && name != arg)
                {
                    return Refuse(options, $"{flag.Name} takes no value");
                }
                value = "";
            }
            else if (name != arg)
            {
                value = arg[(eq + 1)..];
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Steps i past the value, or the loop would read it again as an argument of its
                // own.
                value = args[++i];
            }
            else
            {
                return Refuse(options, $"{flag.Name} needs a value ({flag.ValueName})");
            }
            // Catches "--scene=" and an empty quoted argument, so Apply never receives an empty
            // text for a flag that takes a value.
            if (flag.TakesValue && value.Length == 0)
            {
                return Refuse(options, $"{flag.Name} needs a value ({flag.ValueName})");
            }
            switch (flag.Name)
            {
                case "--width" or "--height" or "--window":
                    sizeFlags.Add(flag.Name);
                    break;
                case "--windowed" or "--fullscreen":
                    modeFlags.Add(flag.Name);
                    break;
            }
            if (flag.Apply(options, value) is { } fault)
            {
                return Refuse(options, $"{flag.Name}: {fault}");
            }
        }
        // Checked after the loop, so the order of the flags does not matter.
        if (modeFlags.Count > 1)
        {
            return Refuse(options, "--windowed and --fullscreen cannot both be given");
        }
        // --width with --height also makes two entries, which is allowed; only a set that holds
        // --window must have no other.
        if (sizeFlags.Contains("--window") && sizeFlags.Count > 1)
        {
            return Refuse(options, "--window cannot be combined with --width or --height");
        }
        if (options.Headless && options.ScreenshotPath != null)
        {
            return Refuse(options, "--screenshot needs the window; it cannot be used with --headless");
        }
        return new LaunchCommand(LaunchRequest.Run, options);
    }

    /// <summary>The help: usage, every flag on one line, then the scenes --scene accepts.</summary>
    public static string HelpText()
    {
        var text = new StringBuilder();
        text.AppendLine("Wildscope: a first-person sniper hunting game.");
        text.AppendLine();
        text.AppendLine("Usage: wildscope [flags]");
        text.AppendLine();
        // The longest usage plus two spaces, so the help texts line up in one column.
        var width = All.Max(f => f.Usage.Length) + 2;
        foreach (var flag in All)
        {
            text.Append("  ").Append(flag.Usage.PadRight(width)).AppendLine(flag.Help);
        }
        text.AppendLine();
        text.AppendLine("Scenes for --scene (the plain scenes, then previews that open one screen):");
        var line = new StringBuilder(" ");
        foreach (var name in SceneNames())
        {
            // Counts the space before the name, so a line holds at most 100 characters: at 90, a
            // 9-letter name still fits and a 10-letter one starts a new line.
            if (line.Length + name.Length + 1 > 100)
            {
                text.AppendLine(line.ToString());
                line.Clear().Append(' ');
            }
            line.Append(' ').Append(name);
        }
        // Writes the last line, which the loop leaves pending.
        text.AppendLine(line.ToString());
        return text.ToString();
    }

    /// <summary>Every scene the game can start at, as the game's own catalog names them.</summary>
    public static IEnumerable<string> SceneNames()
    {
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        return catalog.Names;
    }

    /// <summary>
    /// The options go along as they stand, with whatever earlier flags had already set; callers
    /// should go by the Invalid request.
    /// </summary>
    private static LaunchCommand Refuse(LaunchOptions options, string error) => new(LaunchRequest.Invalid, options, error);

    /// <summary>
    /// Lets a plain assignment serve as a switch's Apply, which must return null for success.
    /// </summary>
    private static string? Set(Action apply)
    {
        apply();
        return null;
    }

    /// <summary>
    /// Both limits are inclusive, and apply runs only for a number within them. Spaces, decimals
    /// and numbers too big for an int fail the parse, so they are reported as not whole.
    /// </summary>
    private static string? Whole(string text, int min, int max, Action<int> apply)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            return $"\"{text}\" is not a whole number";
        }
        if (n < min || n > max)
        {
            // With max at int.MaxValue no int can be above it, so only the lower limit is named:
            // "-1 is below 0", against "100 is outside 640..16384".
            return max == int.MaxValue ? $"{n} is below {min}" : $"{n} is outside {min}..{max}";
        }
        apply(n);
        return null;
    }

    /// <summary>
    /// Resolves a relative path against the current directory at parse time, so a later change of
    /// directory does not move it.
    /// </summary>
    private static string? FullPath(string text, Action<string> apply)
    {
        try
        {
            apply(Path.GetFullPath(text));
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"\"{text}\" is not a usable path";
        }
    }

    private static string? Window(LaunchOptions options, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2)
        {
            return $"\"{text}\" is not WIDTHxHEIGHT";
        }
        // The height is tried only once the width is taken. "1600x100" therefore stores the width,
        // then refuses the height.
        return Whole(parts[0], LaunchOptions.MinWidth, MaxSide, n => options.Width = n)
            ?? Whole(parts[1], LaunchOptions.MinHeight, MaxSide, n => options.Height = n);
    }

    /// <summary>
    /// Serves --set, not --seed. The key must not be empty but the value may be: LaunchPrefs.Read
    /// takes "PreviewClip=" as an empty string and refuses "Cash=". Entries are appended in the
    /// order given, and a repeated key keeps both.
    /// </summary>
    private static string? Seed(LaunchOptions options, string text)
    {
        var eq = text.IndexOf('=');
        if (eq <= 0)
        {
            return $"\"{text}\" is not KEY=VALUE";
        }
        if (LaunchPrefs.Read(text[..eq], text[(eq + 1)..], out var value) is { } fault)
        {
            return fault;
        }
        options.Seeds.Add(new(text[..eq], value));
        return null;
    }

    private static string? Skill(LaunchOptions options, string name)
    {
        if (BotSkill.Named(name) is not { } skill)
        {
            return $"there is no skill \"{name}\"; the skills are {string.Join(", ", BotSkill.All.Select(s => s.Name))}";
        }
        options.Skill = skill;
        return null;
    }

    /// <summary>
    /// The match is exact, including case, so "mainmenu" does not find MainMenu.
    /// </summary>
    private static string? Scene(LaunchOptions options, string name)
    {
        var names = SceneNames().ToList();
        if (!names.Contains(name))
        {
            return $"there is no scene \"{name}\"; the scenes are {string.Join(", ", names)}";
        }
        options.Scene = name;
        return null;
    }
}
