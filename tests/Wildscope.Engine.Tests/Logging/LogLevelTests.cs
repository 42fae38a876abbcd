/*
 * Checks where a log line goes (memory, file, standard output) and how it is laid out. Standard
 * output is swapped for a string writer while a test runs, so echoed text can be read back. The
 * log's switches and open file are static, so Dispose puts them back for the tests that follow.
 */
using Wildscope.Engine.Tests.Storage;

namespace Wildscope.Engine.Tests.Logging;

/// <summary>Every line carries the game time and its level; diagnostics reach the file but are echoed only when asked for.</summary>
public sealed class LogLevelTests : EngineTest, IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _stdout = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this keeps the real writer before
    /// the swap.
    /// </summary>
    private readonly TextWriter _realStdout = Console.Out;

    public LogLevelTests() => Console.SetOut(_stdout);

    public void Dispose()
    {
        Console.SetOut(_realStdout);
        Log.EchoToStdout = false;
        Log.EchoDebug = false;
        // The file is closed before its folder is disposed, so the log no longer holds it open.
        Log.CloseFile();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(LogLevel.Debug, false, false)]
    [InlineData(LogLevel.Debug, true, true)]
    [InlineData(LogLevel.Info, false, true)]
    [InlineData(LogLevel.Warning, false, true)]
    [InlineData(LogLevel.Error, false, true)]
    public void A_line_reaches_memory_and_file_always_and_standard_output_by_its_level(LogLevel level, bool verbose, bool echoed)
    {
        var path = _folder.File("wildscope.log");
        Log.OpenFile(path);
        Log.EchoToStdout = true;
        Log.EchoDebug = verbose;

        Log.Write(level, "Shoot hua");

        Assert.True(Log.Contains("Shoot hua"));
        // The file is read while the log still has it open, so the line must already be written
        // out. Single also fails if the line was written twice.
        Assert.EndsWith(" " + LogLine.LevelName(level) + " Shoot hua", File.ReadAllLines(path).Single());
        Assert.Equal(echoed, _stdout.ToString().Contains("Shoot hua"));
    }

    [Fact]
    public void Nothing_is_echoed_without_the_echo_switch()
    {
        // EchoDebug alone is not enough: with EchoToStdout off even an error stays out of standard
        // output.
        Log.EchoDebug = true;
        Log.Error("Cannot save the screenshot");

        Assert.Empty(_stdout.ToString());
    }

    [Fact]
    public void A_line_shows_the_game_time_its_level_and_its_exact_text()
    {
        // 75 frames of 1/30 s make 2.5 s of game time, shown as 2.50.
        Step(frames: 75, dt: 1f / 30f);
        Log.Info(" Loaded Status of Rewarded Ad at 0 is True");
        Log.Warning("raylib: FONT: missing glyph");

        Assert.Equal(
        [
            "2.50 INFO  Loaded Status of Rewarded Ad at 0 is True",
            "2.50 WARNING raylib: FONT: missing glyph",
        ], Log.Lines.Select(l => l.ToString()));
        Assert.Equal(" Loaded Status of Rewarded Ad at 0 is True", Log.Lines[0].Text);
    }
}
