/*
 * Tests which widget a pointer press reaches and whether the game sees it too. Each test builds
 * buttons on a canvas, scripts the pointer through the UiTest helpers and steps frames, since
 * scripted input takes effect in the next Step. Clicks are read from the counters that ButtonAt
 * returns, and look and fire from the Input and VirtualInput axes and buttons.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.UI;

public class PointerRoutingTests : UiTest
{
    [Fact]
    public void An_inactive_panel_hides_its_buttons_from_the_pointer_and_the_click_reaches_what_is_below()
    {
        var canvas = NewCanvas();
        // Created first and larger than the front button, so Centre lies on both and the later one
        // takes the click.
        var behind = ButtonAt("Behind", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        var panel = new GameObject("Panel", canvas.transform);
        var front = ButtonAt("Front", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        Step();

        ClickAt(Centre);
        panel.SetActive(false);
        Step();
        Assert.DoesNotContain(UISystem.Current.Layout(), e => e.Graphic.gameObject.name == "Front");
        ClickAt(Centre);
        panel.SetActive(true);
        Step();
        ClickAt(Centre);

        // The first and third clicks hit the front button; the second, with the panel inactive,
        // falls through to the one behind.
        Assert.Equal((2, 1), (front.Count, behind.Count));
    }

    [Fact]
    public void A_widget_that_is_not_interactable_does_nothing_but_still_shields_what_is_below()
    {
        var canvas = NewCanvas();
        var behind = ButtonAt("Behind", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        var front = ButtonAt("Front", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var button = GameObject.Find("Front")!.GetComponent<Button>()!;
        button.interactable = false;
        Step();

        ClickAt(Centre);
        // The disabled button still takes the hit, so the one behind counts nothing either.
        Assert.Equal((0, 0), (front.Count, behind.Count));
        Assert.Equal(button.colors.disabledColor, button.targetGraphic!.tint);

        button.interactable = true;
        ClickAt(Centre);
        Assert.Equal((1, 0), (front.Count, behind.Count));
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_is_no_click()
    {
        var canvas = NewCanvas();
        var button = ButtonAt("Button", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        Step();
        Pointer.MovePointer(Centre);
        Pointer.HoldMouse(0);
        Step();
        // The button covers x 540 to 740 and y 310 to 410, so this point is well outside it.
        Pointer.MovePointer(new Vector2(10, 10));
        Step();
        Pointer.ReleaseMouse(0);
        Step();
        Assert.Equal(0, button.Count);
    }

    [Fact]
    public void A_button_hidden_while_it_is_held_gets_no_click_on_release()
    {
        var canvas = NewCanvas();
        var button = ButtonAt("Button", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        Step();
        Pointer.MovePointer(Centre);
        Pointer.HoldMouse(0);
        Step();
        GameObject.Find("Button")!.SetActive(false);
        // Released before any frame runs, so the release is handled with the button already
        // inactive.
        Pointer.ReleaseMouse(0);
        Step();
        Assert.Equal(0, button.Count);
    }

    [Fact]
    public void A_press_that_begins_on_the_UI_feeds_neither_look_nor_fire_until_it_ends()
    {
        var canvas = NewCanvas();
        ButtonAt("Button", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        Step();

        var seen = new List<(bool Captured, float Look, float VirtualLook, bool Fire, bool FireUp)>();
        // Steps first and then samples, so each entry is what game code would read in that frame.
        void Frame()
        {
            Step();
            seen.Add((EventSystem.current.pointerCaptured, Input.GetAxis("Mouse X"), VirtualInput.GetAxis("Mouse X"), Input.GetButton("Fire1"), Input.GetButtonUp("Fire1")));
        }

        Pointer.MovePointer(Centre);
        Pointer.HoldMouse(0);
        Frame();
        Pointer.MovePointer(Centre + new Vector2(300, 0));
        Frame();
        Pointer.ReleaseMouse(0);
        Frame();
        // The release frame still counts as captured and hides the fire-up edge; only this fourth
        // frame is free.
        Frame();
        Assert.All(seen.Take(3), f => Assert.Equal((true, 0f, 0f, false, false), f));
        Assert.False(seen[3].Captured);

        // The same drag begun over empty space turns the view and fires.
        seen.Clear();
        Pointer.MovePointer(new Vector2(100, 600));
        Pointer.HoldMouse(0);
        Frame();
        Pointer.MovePointer(new Vector2(400, 600));
        Frame();
        Pointer.ReleaseMouse(0);
        Frame();
        // Entry 1 is the drag frame: 300 pixels to the right read as 30 on the axis.
        Assert.Equal((false, 30f, 30f, true, false), seen[1]);
        Assert.True(seen[2].FireUp);
    }
}
