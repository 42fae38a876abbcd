/*
 * Checks that input bindings survive being written as text and read back, and that text naming no
 * real control is refused.
 */
using Wildscope.Engine;

namespace Wildscope.Engine.Tests.InputDevices;

public class InputBindingTests
{
    /// <summary>
    /// Walks the enums instead of listing names, so a newly added key or pad button is covered by
    /// itself. KeyCode.None is left out because its text, "Key:None", must be refused; the empty
    /// binding has its own value.
    /// </summary>
    public static TheoryData<InputBinding> EveryControl()
    {
        var all = new TheoryData<InputBinding>
        {
            InputBinding.None, InputBinding.WheelUp, InputBinding.WheelDown, InputBinding.LeftTrigger, InputBinding.RightTrigger,
        };
        foreach (var key in Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None))
        {
            all.Add(InputBinding.Key(key));
        }
        foreach (var button in Enum.GetValues<PadButton>())
        {
            all.Add(InputBinding.Pad(button));
        }
        for (var b = 0; b < InputState.MouseButtonCount; b++)
        {
            all.Add(InputBinding.Mouse(b));
        }
        return all;
    }

    [Theory]
    [MemberData(nameof(EveryControl))]
    public void Every_control_reads_back_from_its_stored_form(InputBinding control)
    {
        Assert.True(InputBinding.TryParse(control.ToString(), out var read));
        Assert.Equal(control, read);
        Assert.False(string.IsNullOrEmpty(control.DisplayName));
    }

    /// <summary>
    /// Enum parsing in .NET accepts numbers and comma lists, so "Key:12" and "Key:A,B" show that
    /// the parser has to be stricter than that. "Mouse:3" and "Mouse:-1" lie just outside the
    /// button range, and "key:R" shows that case counts.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Key:")]
    [InlineData("Key:None")]
    [InlineData("Key:12")]
    [InlineData("Key:A,B")]
    [InlineData("Key:F13")]
    [InlineData("Mouse:3")]
    [InlineData("Mouse:-1")]
    [InlineData("Pad:Start2")]
    [InlineData("WheelUp:1")]
    [InlineData("key:R")]
    public void Text_that_names_no_control_is_refused(string? text) => Assert.False(InputBinding.TryParse(text, out _));
}
