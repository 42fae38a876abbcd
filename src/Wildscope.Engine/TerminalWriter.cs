namespace Wildscope.Engine;

/// <summary>
/// A terminal stream that never stops the game: once a write fails (the stream was closed, or it
/// goes to a full disk or a reader that went away) the stream is dropped for the rest of the run.
/// The log file still has every line. <see cref="Guard"/> puts it over standard output and error.
/// </summary>
public sealed class TerminalWriter(TextWriter inner) : TextWriter
{
    private volatile bool _gone;

    public override System.Text.Encoding Encoding => inner.Encoding;

    /// <summary>True once a write has failed and the stream is no longer written.</summary>
    public bool Gone => _gone;

    /// <summary>Wraps the process's standard output and error.</summary>
    public static void Guard()
    {
        if (Console.Out is not TerminalWriter)
        {
            Console.SetOut(new TerminalWriter(Console.Out));
        }
        if (Console.Error is not TerminalWriter)
        {
            Console.SetError(new TerminalWriter(Console.Error));
        }
    }

    public override void Write(char value) => Try(() => inner.Write(value));

    public override void Write(string? value) => Try(() => inner.Write(value));

    public override void Write(char[] buffer, int index, int count) => Try(() => inner.Write(buffer, index, count));

    public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

    public override void Flush() => Try(inner.Flush);

    private void Try(Action write)
    {
        if (_gone)
        {
            return;
        }
        try
        {
            write();
        }
        // A closed descriptor surfaces as access denied, a full or broken one as an I/O error.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _gone = true;
        }
    }
}
