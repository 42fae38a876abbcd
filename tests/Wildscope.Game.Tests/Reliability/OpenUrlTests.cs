/*
 * Passes one address per row to Application.OpenURL and checks both signs of a refusal: the false
 * result and exactly one error line in the log's memory.
 */
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>Only web addresses leave the game; anything else is refused with a log line and launches nothing.</summary>
public sealed class OpenUrlTests
{
    [Theory]
    [InlineData("local file", "file:///etc/passwd")]
    [InlineData("script", "javascript:alert(1)")]
    [InlineData("mail", "mailto:someone@example.com")]
    [InlineData("other protocol", "ftp://example.com/file")]
    [InlineData("relative path", "store/page.html")]
    [InlineData("option-like", "--help")]
    [InlineData("shell text", "; rm -rf ~")]
    [InlineData("empty", "")]
    public void Anything_but_http_and_https_is_refused(string label, string url)
    {
        // The log belongs to the process, so lines left by an earlier test would break the
        // single-line check.
        Log.ClearMemory();

        Assert.False(Application.OpenURL(url), label);

        var line = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Refusing to open", line.Text);
    }
}
