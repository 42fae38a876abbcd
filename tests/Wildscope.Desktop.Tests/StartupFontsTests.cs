using Wildscope.Desktop;

namespace Wildscope.Desktop.Tests;

/// <summary>The note of a start's font atlases reads back as written, and a note that is not one of ours reads as nothing to build.</summary>
public sealed class StartupFontsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wildscope-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_written_note_reads_back_and_none_reads_as_nothing()
    {
        Assert.Empty(StartupFonts.Read(_folder));
        (int, bool)[] atlases = [(84, true), (23, false), (15, true)];

        StartupFonts.Write(_folder, atlases);

        Assert.Equal(atlases, StartupFonts.Read(_folder));
    }

    [Theory]
    [InlineData("-12 0\n")]
    [InlineData("twelve 1\n")]
    [InlineData("12 yes\n")]
    [InlineData("12\n")]
    [InlineData("12 0 extra\n")]
    public void A_line_that_is_not_a_size_and_a_weight_is_passed_over(string line)
    {
        File.WriteAllText(Path.Combine(_folder, StartupFonts.FileName), line + "19 0\n");

        Assert.Equal([(19, false)], StartupFonts.Read(_folder));
    }
}
