/*
 * Covers the command line from raw arguments to the answer given to the user. LaunchFlags.Parse
 * returns a command holding a request, options and perhaps an error; Answer then prints what is
 * due and returns an exit code, or null when the game should go on to run. The tests pass in
 * string writers to see which stream receives the text. Seeds given with --set are checked against
 * the preference keys the game knows, each with its own kind.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Automation;

public class LaunchFlagsTests
{
    /// <summary>
    /// Each row holds a label, the start of the expected message and the arguments. Both ways of
    /// giving a value appear, as a separate word and after an equals sign.
    /// </summary>
    [Theory]
    [InlineData("unknown flag", "unknown flag --bogus", "--bogus")]
    [InlineData("stray word", "unexpected argument \"play\" (flags start with --)", "play")]
    [InlineData("missing value", "--frames needs a value (N)", "--frames")]
    [InlineData("value is the next flag", "--scene needs a value (NAME)", "--scene", "--headless")]
    [InlineData("empty value", "--data-dir needs a value (DIR)", "--data-dir=")]
    [InlineData("not a number", "--frames: \"ten\" is not a whole number", "--frames", "ten")]
    [InlineData("negative frames", "--frames: -1 is below 0", "--frames=-1")]
    [InlineData("window too narrow", "--width: 320 is outside 640..16384", "--width", "320")]
    [InlineData("bad window size", "--window: \"big\" is not WIDTHxHEIGHT", "--window", "big")]
    [InlineData("switch with a value", "--headless takes no value", "--headless=yes")]
    [InlineData("seed without a key", "--set: \"=3\" is not KEY=VALUE", "--set", "=3")]
    [InlineData("int key given text", "--set: Cash takes a whole number", "--set", "Cash=abc")]
    [InlineData("int key beyond 32 bits", "--set: LevelNumber takes a whole number", "--set", "LevelNumber=2147483648")]
    [InlineData("float key given text", "--set: Experience takes a number, as 0.5", "--set=Experience=lots")]
    [InlineData("composed key given text", "--set: 3_Level_2 takes a whole number", "--set", "3_Level_2=open")]
    [InlineData("skill of no name", "--skill: there is no skill \"pro\"; the skills are novice, average, expert", "--skill", "pro")]
    [InlineData("scene of no name", "--scene: there is no scene \"Nowhere\"; the scenes are", "--scene", "Nowhere")]
    [InlineData("both modes", "--windowed and --fullscreen cannot both be given", "--windowed", "--fullscreen")]
    [InlineData("size twice", "--window cannot be combined with --width or --height", "--window", "800x600", "--height", "700")]
    [InlineData("screenshot without a window", "--screenshot needs the window; it cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    public void A_faulty_command_line_is_refused_with_a_clear_message_and_exit_code_2(string label, string message, params string[] args)
    {
        var command = LaunchFlags.Parse(args);
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.True(command.Request == LaunchRequest.Invalid, label);
        Assert.Equal(2, command.Answer(output, errors, "1.0"));
        Assert.StartsWith(message, command.Error);
        Assert.Contains(message, errors.ToString());
        Assert.Contains("--help", errors.ToString());
        // A fault takes exactly one line, which therefore carries both the message and the pointer
        // to --help; the empty entry after the final newline is dropped.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(output.ToString());
    }

    /// <summary>
    /// The near misses show how strict the match is: a lower-case letter in 3_level_2 or a leading
    /// zero in BuyItem_01 makes the key unknown.
    /// </summary>
    [Theory]
    [InlineData("Frobnicate=1")]
    [InlineData("3_level_2=1")]
    [InlineData("BuyItem_01=1")]
    [InlineData("Key.Nowhere=Key:R")]
    public void A_key_the_game_never_reads_is_refused_with_the_known_keys_and_patterns(string seed)
    {
        var error = LaunchFlags.Parse(["--set", seed]).Error!;

        // The message quotes the key alone, so Frobnicate=1 is reported as Frobnicate.
        Assert.StartsWith($"--set: the game reads no preference \"{seed[..seed.IndexOf('=')]}\"; the known keys are \"First Play\", ", error);
        Assert.Contains("N_Level_Q, AnimalNumber_K, BuyItem_N", error);
    }

    [Fact]
    public void Every_key_the_game_names_takes_the_kind_it_is_read_as()
    {
        // Reflection collects the public string constants, so a constant added to PrefKeys fails
        // here until LaunchPrefs.Keys has it too.
        var named = typeof(PrefKeys).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);

        Assert.All(named, key => Assert.True(LaunchPrefs.Keys.ContainsKey(key), $"--set does not know \"{key}\""));
        // The kind follows the key and not the look of the value: 1 for Experience becomes a float
        // and 7 for PreviewClip a string, while 10_Level_9 is typed by its pattern.
        var seeds = LaunchFlags.Parse(["--set", "Cash=5", "--set", "Experience=1", "--set", "PreviewClip=7", "--set", "10_Level_9=1", "--set", "Pad.Reload=Pad:North"]).Options.Seeds;
        Assert.Equal([PrefKind.Int, PrefKind.Float, PrefKind.String, PrefKind.Int, PrefKind.String], seeds.Select(s => s.Value.Kind));
    }

    [Fact]
    public void A_full_command_line_fills_every_option()
    {
        var command = LaunchFlags.Parse(["--headless", "--autoplay", "--skill", "novice", "--seed=12", "--frames=20000", "--scene", "GamePlay", "--data-dir", "/tmp/w", "--log-stdout",
            "--set", "Cash=5", "--set=Experience=0.4", "--reset-progress", "--fullscreen", "--width", "1600", "--height=900", "--no-vsync"]);
        var o = command.Options;

        Assert.Equal(LaunchRequest.Run, command.Request);
        // Null, unlike 0, means there is nothing to answer and the run goes ahead.
        Assert.Null(command.Answer(TextWriter.Null, TextWriter.Null, "1.0"));
        Assert.True(o.Headless && o.Autoplay && o.LogToStdout && o.ResetProgress && o.Fullscreen && !o.Vsync);
        Assert.Equal((20000, "GamePlay", "/tmp/w", 1600, 900), (o.Frames, o.Scene, o.DataDir, o.Width, o.Height));
        Assert.Equal((BotSkill.Novice, 12), (o.Skill, o.Seed));
        // Seeds keep the order in which they were given, whichever way the value was attached.
        Assert.Equal(["Cash=5", "Experience=0.4"], o.Seeds.Select(s => $"{s.Key}={s.Value}"));
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1600, 900, false, "--window", "1600x900")]
    [InlineData(1280, 720, false, "--windowed")]
    [InlineData(1280, 800, true, "--fullscreen", "--height", "800")]
    public void The_window_defaults_to_1280x720_in_a_window_and_follows_the_flags(int width, int height, bool fullscreen, params string[] args)
    {
        // A flag replaces only its own default: --height 800 alone leaves the width at 1280.
        var o = LaunchFlags.Parse(args).Options;
        Assert.Equal((width, height, fullscreen), (o.Width, o.Height, o.Fullscreen));
    }

    [Fact]
    public void Help_lists_every_flag_on_a_line_of_its_own_and_wins_over_other_flags()
    {
        var output = new StringWriter();
        // An unknown flag placed after --help must not turn the answer into an error, so the code
        // is 0 and not 2.
        var code = LaunchFlags.Parse(["--frames", "3", "--help", "--bogus-is-never-read"]).Answer(output, TextWriter.Null, "1.0");

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n');
        // The added space keeps a usage text from also matching a longer one that begins with it.
        Assert.All(LaunchFlags.All, flag => Assert.Single(lines, l => l.TrimStart().StartsWith(flag.Usage + " ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Version_prints_the_game_and_its_version()
    {
        var output = new StringWriter();
        Assert.Equal(0, LaunchFlags.Parse(["--version"]).Answer(output, TextWriter.Null, "0.1.0"));
        Assert.Equal("Wildscope 0.1.0", output.ToString().Trim());
    }
}
