/*
 * Checks that TerminalWriter passes text through to a working writer and gives up on a failing one
 * without letting the exception reach the caller. FailingWriter throws a chosen exception on each
 * write or flush and counts the attempts, which shows whether later calls still reach it.
 */
namespace Wildscope.Engine.Tests.Logging;

public class TerminalWriterTests
{
    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so a writer that caught only
    /// the latter would fail the first case.
    /// </summary>
    public static TheoryData<string, Exception> Failures => new()
    {
        { "closed descriptor", new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")) },
        { "full disk", new IOException("No space left on device") },
        { "reader gone", new IOException("Broken pipe") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_terminal_that_fails_is_dropped_and_the_game_goes_on(string label, Exception failure)
    {
        var inner = new FailingWriter(failure);
        var terminal = new TerminalWriter(inner);

        terminal.WriteLine("first");
        terminal.Write("second");
        terminal.Flush();

        Assert.True(terminal.Gone, label);
        // Only the first WriteLine may reach the inner writer; the Write and Flush after it must
        // stop at the wrapper, or the count would be 3.
        Assert.Equal(1, inner.Attempts);
    }

    [Fact]
    public void A_working_terminal_gets_every_line()
    {
        var inner = new StringWriter();
        var terminal = new TerminalWriter(inner);

        terminal.WriteLine("one");
        terminal.Write('2');

        Assert.False(terminal.Gone);
        Assert.Equal("one" + Environment.NewLine + "2", inner.ToString());
    }

    private sealed class FailingWriter(Exception failure) : TextWriter
    {
        public int Attempts { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value) => Fail();

        public override void Write(string? value) => Fail();

        public override void WriteLine(string? value) => Fail();

        public override void Flush() => Fail();

        private void Fail()
        {
            // Counted before the throw, since nothing after it would run.
            Attempts++;
            throw failure;
        }
    }
}
