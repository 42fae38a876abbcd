/*
 * Runs the real install script through /bin/sh and judges it by its exit code, its error text and
 * the files it leaves. The constructor lays out a published folder under _root, then each test
 * picks a home beside it and calls Install, which sets the environment for that one process.
 * ExecArguments reads the menu entry back as a desktop would, so the test compares the decoded
 * path and not one form of quoting. Dispose removes the whole tree, homes included.
 */
using System.Diagnostics;
using System.Text;

namespace Wildscope.Desktop.Tests;

/// <summary>
/// packaging/linux/install.sh run against a stand-in published folder (a script that writes the icon
/// as the game would) into a home of its own: odd characters in the home's path, a relative
/// XDG_DATA_HOME, an install that cannot finish, and the uninstall.
/// </summary>
public sealed class InstallScriptTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "wildscope-install-" + Guid.NewGuid().ToString("N"));
    private readonly string _published;

    public InstallScriptTests()
    {
        _published = Path.Combine(_root, "published");
        Directory.CreateDirectory(_published);
        var repo = RepoRoot();
        File.Copy(Path.Combine(repo, "packaging", "linux", "install.sh"), Path.Combine(_published, "install.sh"));
        File.Copy(Path.Combine(repo, "packaging", "linux", "wildscope.desktop"), Path.Combine(_published, "wildscope.desktop"));
        var game = Path.Combine(_published, "wildscope");
        // Given --write-icon it writes the word "icon" to the path in its second argument, which
        // the install test reads back from the icon folder.
        File.WriteAllText(game, "#!/bin/sh\n[ \"$1\" = --write-icon ] && printf icon > \"$2\"\n");
        if (!OperatingSystem.IsWindows())
        {
            // A file written as text gets no execute permission, and without it the script could
            // not run the game for its icon. The call is not supported on Windows.
            File.SetUnixFileMode(game, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Needs no check that the folder exists, since the constructor has made it before any test
    /// runs.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("x|y")]
    [InlineData("a & b")]
    [InlineData("back\\slash \"quoted\" $dollar `tick` 100%")]
    public void A_home_with_any_characters_gets_the_program_the_icon_a_menu_entry_naming_it_and_an_uninstall_that_keeps_the_progress(string name)
    {
        var home = Path.Combine(_root, name);
        var share = Path.Combine(home, ".local", "share");
        // The saved progress is there before the install and in the same share folder the script
        // writes to, so an uninstall that cleared too much would take it along.
        var progress = Path.Combine(share, "wildscope", "prefs.db");
        Directory.CreateDirectory(Path.GetDirectoryName(progress)!);
        File.WriteAllText(progress, "kept");

        var (code, _, errors) = Install(home);

        Assert.True(code == 0, errors);
        var program = Path.Combine(home, ".local", "lib", "wildscope", "wildscope");
        Assert.True(File.Exists(program));
        Assert.Equal(program, new FileInfo(Path.Combine(home, ".local", "bin", "wildscope")).LinkTarget);
        Assert.Equal("icon", File.ReadAllText(Path.Combine(share, "icons", "hicolor", "64x64", "apps", "wildscope.png")));
        var entry = File.ReadAllLines(Path.Combine(share, "applications", "wildscope.desktop"));
        // The value must decode to exactly one argument. Were the path of "a & b" left unquoted,
        // its spaces would split it into three.
        Assert.Equal([program], ExecArguments(entry.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]));
        Assert.Contains("Name=Wildscope", entry);

        Assert.Equal(0, Install(home, "--uninstall").Code);
        // Only files are counted, so empty folders may stay behind; of the files under share just
        // the progress may be left.
        Assert.Equal(["prefs.db"], Directory.GetFileSystemEntries(share, "*", SearchOption.AllDirectories).Where(File.Exists).Select(Path.GetFileName));
        Assert.False(Directory.Exists(Path.Combine(home, ".local", "lib", "wildscope")));
        Assert.False(File.Exists(Path.Combine(home, ".local", "bin", "wildscope")));
    }

    [Fact]
    public void A_relative_XDG_DATA_HOME_is_ignored_and_the_menu_entry_goes_under_the_home()
    {
        var home = Path.Combine(_root, "home");
        var here = Path.Combine(_root, "here");
        Directory.CreateDirectory(here);

        var (code, _, errors) = Install(home, xdgDataHome: "relative/share", workingDirectory: here);

        Assert.True(code == 0, errors);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "applications", "wildscope.desktop")));
        // A relative path would resolve against the working directory, so finding it empty shows
        // that the variable was not used.
        Assert.Empty(Directory.GetFileSystemEntries(here));
    }

    [Theory]
    [InlineData("a line break in the home", "HOME holds a line break")]
    [InlineData("a file where the menu folder goes", "cannot write to")]
    public void An_install_that_cannot_finish_is_refused_before_anything_is_copied(string fault, string message)
    {
        var home = Path.Combine(_root, fault == "a line break in the home" ? "two\nlines" : "home");
        var share = Path.Combine(home, ".local", "share");
        Directory.CreateDirectory(share);
        if (fault == "a file where the menu folder goes")
        {
            // A plain file in the folder's place blocks the install even when the tests run as
            // root, which permission bits would not.
            File.WriteAllText(Path.Combine(share, "applications"), "");
        }

        var (code, _, errors) = Install(home);

        Assert.Equal(1, code);
        Assert.Contains(message, errors);
        // Neither the program's folder nor the link's may exist, which shows that the refusal came
        // before the first copy.
        Assert.False(Directory.Exists(Path.Combine(home, ".local", "lib", "wildscope")), fault);
        Assert.False(Directory.Exists(Path.Combine(home, ".local", "bin")), fault);
    }

    /// <summary>The arguments of a desktop entry's Exec value: the string escapes undone, then the quoting.</summary>
    private static List<string> ExecArguments(string value)
    {
        // Two layers are undone in turn, outermost first. A backslash in the path stands as four
        // in the file: this pass makes them two, and the quoting pass below makes them one.
        var unescaped = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            // Taking value[++i] steps over the second of a pair, so it cannot start another pair.
            unescaped.Append(value[i] == '\\' && i + 1 < value.Length && value[i + 1] == '\\' ? value[++i] : value[i]);
        }
        var arguments = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        // A lone percent sign starts a field code in an Exec value, so a literal one is doubled:
        // "100%%" reads as "100%".
        var text = unescaped.ToString().Replace("%%", "%", StringComparison.Ordinal);
        for (var i = 0; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '"':
                    quoted = !quoted;
                    break;
                // Inside quotes a backslash makes the next character literal, so an escaped quote
                // goes into the argument and does not end the quoting.
                case '\\' when quoted:
                    current.Append(text[++i]);
                    break;
                case ' ' when !quoted:
                    arguments.Add(current.ToString());
                    current.Clear();
                    break;
                default:
                    current.Append(text[i]);
                    break;
            }
        }
        // No space follows the last argument, so it is added here.
        arguments.Add(current.ToString());
        return arguments;
    }

    /// <summary>
    /// Runs the script to its end with the given home. Without an xdgDataHome the variable is
    /// unset, and without a workingDirectory the script starts in _root.
    /// </summary>
    private (int Code, string Output, string Errors) Install(string home, string? argument = null, string? xdgDataHome = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? _root,
        };
        // ArgumentList hands each argument over as it is, so odd characters in a path need no
        // quoting here.
        start.ArgumentList.Add(Path.Combine(_published, "install.sh"));
        if (argument != null)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["HOME"] = home;
        // The child inherits the environment of the test run, where this variable may be set and
        // would lead the install out of the test's home.
        start.Environment.Remove("XDG_DATA_HOME");
        if (xdgDataHome != null)
        {
            start.Environment["XDG_DATA_HOME"] = xdgDataHome;
        }
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is drained. Read one after the
        // other, a full pipe on the second could stop the script while the test still waited for
        // the end of the first.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors);
    }

    /// <summary>
    /// Climbs from the folder of the built tests to the first one holding Wildscope.slnx. At the
    /// root of the drive Parent is null, and the search ends in an exception.
    /// </summary>
    private static string RepoRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Wildscope.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("no Wildscope.slnx above the test's folder");
        }
        return folder.FullName;
    }
}
