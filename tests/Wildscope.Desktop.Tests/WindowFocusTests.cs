/*
 * Checks the focus WindowFocus.Reported passes on: a minimised window counts as unfocused even
 * when its focus flag is still set, while the bot is reported focused although minimised and
 * without focus.
 */
using Wildscope.Desktop;

namespace Wildscope.Desktop.Tests;

public class WindowFocusTests
{
    [Theory]
    [InlineData("in front", false, true, false, true)]
    [InlineData("another window in front", false, false, false, false)]
    [InlineData("minimised, focus kept by the window manager", false, true, true, false)]
    [InlineData("minimised", false, false, true, false)]
    [InlineData("the bot, minimised", true, false, true, true)]
    public void A_minimised_window_is_reported_as_one_without_the_focus(string label, bool bot, bool focused, bool minimised, bool reported) =>
        Assert.True(reported == WindowFocus.Reported(bot, focused, minimised), label);
}
