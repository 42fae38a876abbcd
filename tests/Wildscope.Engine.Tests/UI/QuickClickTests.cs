/*
 * Tests that input edges are not lost when a press and its release fall between two frames.
 * Scripts lists device events per frame with the button state expected in each, and the theory
 * replays them against the scripted source. The last test checks the same rule on a real button
 * and on a key.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.UI;

/// <summary>Presses let go before the next frame (a quick tap, a slow frame) still reach the game and the widgets.</summary>
public class QuickClickTests : UiTest
{
    /// <summary>Per frame, what the device did before it, as "p" (press) and "r" (release); the mouse button's (down, held, up) in it.</summary>
    public static TheoryData<string, string[], (bool, bool, bool)[]> Scripts => new()
    {
        { "press and release inside one frame", ["pr", "", ""], [(true, true, false), (false, false, true), (false, false, false)] },
        { "two taps inside one frame are one click", ["prpr", ""], [(true, true, false), (false, false, true)] },
        { "held over frames", ["p", "", "r", ""], [(true, true, false), (false, true, false), (false, false, true), (false, false, false)] },
        { "let go and pressed again inside one frame stays held", ["p", "rp", "r"], [(true, true, false), (false, true, false), (false, false, true)] },
        { "a tap between frames while another press is held", ["p", "r", "pr", ""], [(true, true, false), (false, false, true), (true, true, false), (false, false, true)] },
    };

    /// <summary>
    /// Sends all events of one string before a single Step, so "prpr" is two taps in one frame.
    /// They merge into one down frame followed by one up frame, because a release waits until the
    /// press has been seen for a frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_press_is_held_for_at_least_the_frame_after_it(string label, string[] script, (bool, bool, bool)[] expected)
    {
        Step();
        var seen = new List<(bool, bool, bool)>();
        foreach (var events in script)
        {
            foreach (var e in events)
            {
                if (e == 'p')
                {
                    Pointer.HoldMouse(0);
                }
                else
                {
                    Pointer.ReleaseMouse(0);
                }
            }
            Step();
            seen.Add((Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        }
        // SequenceEqual also compares lengths, so a script needs exactly one expected tuple per
        // string.
        Assert.True(expected.SequenceEqual(seen), $"{label}: {string.Join(" ", seen)}");
    }

    [Fact]
    public void A_quick_click_on_a_button_clicks_it_once_and_a_quick_key_tap_is_one_edge()
    {
        var canvas = NewCanvas();
        var play = ButtonAt("Play", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        Step();
        Pointer.MovePointer(Centre);
        Step();

        Pointer.TapMouse(0);
        // Down comes in one frame and up in the next; the third frame would reveal a repeated
        // click.
        Step(3);
        Assert.Equal(1, play.Count);

        Pointer.Hold(KeyCode.Escape);
        Pointer.Release(KeyCode.Escape);
        Step();
        // Read before the next Step, because the down edge lasts one frame.
        var down = Input.GetKeyDown(KeyCode.Escape);
        Step();
        Assert.True(down && Input.GetKeyUp(KeyCode.Escape));
    }
}
