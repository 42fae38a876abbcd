/*
 * Tests the slider's value rules and its pointer handling. The first tests set properties from
 * code, without a canvas or frames, and check clamping, rounding and the change event. The later
 * ones lay a slider out on a canvas, press and drag with the scripted pointer, and step a frame
 * after each move before reading the value.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.UI;

public class SliderTests : UiTest
{
    /// <summary>
    /// Input, whole-number flag and expected value for a slider with range 1 to 5 that already
    /// stands at 2.
    /// </summary>
    public static TheoryData<string, float, bool, float> Values => new()
    {
        { "inside the range", 3.25f, false, 3.25f },
        { "below the minimum", -4f, false, 1f },
        { "above the maximum", 12f, false, 5f },
        { "infinite", float.PositiveInfinity, false, 5f },
        { "NaN keeps the value", float.NaN, false, 2f },
        { "whole numbers round", 3.6f, true, 4f },
        { "whole numbers clamp first", 9.7f, true, 5f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_set_from_code_are_kept_in_range(string label, float input, bool whole, float expected)
    {
        var slider = new GameObject(label).AddComponent<Slider>();
        slider.minValue = 1f;
        slider.maxValue = 5f;
        slider.wholeNumbers = whole;
        // A start value other than the minimum shows that NaN leaves the value alone instead of
        // resetting it to 1.
        slider.value = 2f;
        slider.value = input;
        Assert.Equal(expected, slider.value);
    }

    [Fact]
    public void Each_change_raises_the_event_once_and_lowering_the_maximum_pulls_the_value_down()
    {
        var slider = new GameObject("Health").AddComponent<Slider>();
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        slider.maxValue = 50f;

        // Set before its maximum is raised, as the player's health bar does at start.
        slider.value = 100f;
        slider.maxValue = 100f;
        // The value was clamped to 50 when 100 was set, and raising the maximum did not bring 100
        // back, so this is no change and raises no event.
        slider.value = 50f;
        slider.SetValueWithoutNotify(20f);
        // The quietly set 20 is above the new maximum, so the value drops to 10 and this time the
        // event is raised.
        slider.maxValue = 10f;

        Assert.Equal([50f, 10f], heard);
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_strip_sets_the_value_and_moves_fill_and_handle()
    {
        // Strip from x = 340 to 940 at the reference size; the handle slides inside it.
        var canvas = NewCanvas();
        var root = Panel("Zoom", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 40));
        var fill = new GameObject("Fill", root.transform).AddComponent<RectTransform>().Stretch();
        var area = new GameObject("Area", root.transform);
        area.AddComponent<RectTransform>().Stretch();
        var handle = new GameObject("Handle", area.transform).AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(20, 20), new Vector2(0.5f, 0.5f));
        var slider = root.AddComponent<Slider>(s =>
        {
            s.fillRect = fill;
            s.handleRect = handle;
        });
        slider.maxValue = 4f;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        Step();

        // (490 - 340) / 600 = 0.25 of the strip, which is 1 on a range of 0 to 4.
        Pointer.MovePointer(new Vector2(490, 360));
        Pointer.HoldMouse(0);
        Step();
        Assert.Equal(1f, slider.value, 3);
        // The strip spans y 340 to 380, so y = 200 is off it, yet the drag goes on and only x
        // counts: (790 - 340) / 600 = 0.75, giving 3.
        Pointer.MovePointer(new Vector2(790, 200));
        Step();
        Assert.Equal(3f, slider.value, 3);
        Assert.Equal(new Vector2(0.75f, 1f), fill.anchorMax);
        Assert.Equal(0.75f, handle.anchorMin.X, 3);

        // Past the end it stops at the maximum; released, the pointer no longer moves it.
        Pointer.MovePointer(new Vector2(1200, 360));
        Step();
        Pointer.ReleaseMouse(0);
        Step();
        Pointer.MovePointer(new Vector2(400, 360));
        Step();
        Assert.Equal(4f, slider.value);
        // The changes were to 1, 3 and 4; the release and the move after it add none.
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var canvas = NewCanvas();
        var slider = Panel("Sensitivity", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 40)).AddComponent<Slider>();
        slider.interactable = false;
        Step();
        // On the strip at about 0.93 of its length, so an interactable slider would have moved.
        ClickAt(new Vector2(900, 360));
        Assert.Equal(0f, slider.value);
    }
}
