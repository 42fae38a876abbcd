using System.Text;

namespace Wildscope.Engine;

/// <summary>
/// The log's file in the data folder. It is opened in append mode without following a link (a link,
/// folder or pipe in its place is moved aside and a real file made), created for its owner only, and rotated when
/// it passes <see cref="RotateBytes"/>, at open or while running, keeping <see cref="KeptFiles"/>
/// old files as wildscope.log.1 (newest) to .3. A write that fails (a full disk, say) turns the file
/// off with one line on standard error; the next write after <see cref="RetryAfter"/> opens it again.
/// Not thread-safe: the log calls it under its own lock.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>A file that grows past this many bytes is rotated.</summary>
    public const long RotateBytes = 1024 * 1024;

    /// <summary>How many rotated files are kept beside the current one.</summary>
    public const int KeptFiles = 3;

    /// <summary>How long a file that failed stays off before the next write tries it again.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(30);

    private readonly TextWriter _errors;
    private readonly Func<DateTime> _clock;
    private FileStream? _stream;
    private long _length;
    private DateTime? _offSince;
    private bool _reported;

    /// <summary>Opens the file at path; a file that cannot be opened reports once and is retried like a failed write.</summary>
    public LogFile(string path, TextWriter? errors = null, Func<DateTime>? clock = null)
    {
        Path = path;
        _errors = errors ?? Console.Error;
        _clock = clock ?? (() => DateTime.UtcNow);
        TryOpen();
    }

    public string Path { get; }

    /// <summary>True while lines reach the file; false after a failure, until a retry succeeds.</summary>
    public bool IsWriting => _stream != null;

    /// <summary>Appends one line (a newline is added), rotating first when the file has grown too long.</summary>
    public void WriteLine(string line)
    {
        // A log deleted under the game (its folder with it) is made anew rather than written into nothing.
        if (_stream != null && !File.Exists(Path))
        {
            Shut();
            TryOpen();
        }
        if (_stream == null && (_offSince is not { } since || _clock() - since < RetryAfter || !TryOpen()))
        {
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            if (_length + bytes.Length > RotateBytes && _length > 0)
            {
                Shut();
                Rotate();
                OpenStream();
            }
            _stream!.Write(bytes);
            _stream.Flush();
            _length += bytes.Length;
            _reported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnOff(e);
        }
    }

    public void Dispose()
    {
        Shut();
        _offSince = null;
    }

    private bool TryOpen()
    {
        try
        {
            if (!OwnerOnlyFolder.Create(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!, out var why))
            {
                throw new IOException(why);
            }
            if (Exists() && new FileInfo(Path).Length > RotateBytes)
            {
                Rotate();
            }
            OpenStream();
            _offSince = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnOff(e);
            return false;
        }
    }

    private void OpenStream()
    {
        // Writing through a link would put the game's log wherever it points, and a pipe would hang the start.
        KeptFile.ClearWay(Path);
        // Creating anew never follows a link, so a link made after the check above is refused too.
        var options = new FileStreamOptions
        {
            Mode = Exists() ? FileMode.Append : FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.ReadWrite | FileShare.Delete,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        _stream = new FileStream(Path, options);
        _length = _stream.Length;
        if (_length > 0 && EndsMidLine())
        {
            // A write cut short by a full disk left half a line; the next line starts on its own.
            _stream.Write("\n"u8);
            _length++;
        }
    }

    private bool EndsMidLine()
    {
        using var reader = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        reader.Seek(-1, SeekOrigin.End);
        return reader.ReadByte() != '\n';
    }

    private bool Exists() => File.Exists(Path) || new FileInfo(Path).LinkTarget != null;

    private void Rotate()
    {
        for (var n = KeptFiles - 1; n >= 1; n--)
        {
            var from = $"{Path}.{n}";
            if (File.Exists(from))
            {
                File.Move(from, $"{Path}.{n + 1}", overwrite: true);
            }
        }
        File.Move(Path, $"{Path}.1", overwrite: true);
    }

    private void TurnOff(Exception e)
    {
        Shut();
        _offSince = _clock();
        if (_reported)
        {
            return;
        }
        _reported = true;
        _errors.WriteLine($"ERROR Cannot write the log file {Path} ({e.Message}); the log goes on without it and tries again in {RetryAfter.TotalSeconds:0} seconds");
    }

    private void Shut()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered, so nothing is lost by a close that fails.
        }
        _stream = null;
    }
}
