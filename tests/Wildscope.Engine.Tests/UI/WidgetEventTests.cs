/*
 * Checks the calls that buttons and toggles make when clicked or changed. Persistent listeners
 * name an operation of a behaviour, whether bound by name or by delegate; others are plain
 * delegates added in code. Tests bind Receiver's operations, raise the event by a click, by
 * setting isOn or by Invoke, and read the calls list, which shows both order and arguments. Widget
 * puts its control in the middle of the window, where a click at Centre lands.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.UI;

public class WidgetEventTests : UiTest
{
    [Fact]
    public void Bound_operations_get_their_fixed_argument_and_run_before_listeners_added_in_code()
    {
        var receiver = new GameObject("Menu").AddComponent<Receiver>();
        var button = Widget<Button>("Next");
        button.onClick.AddPersistentListener(receiver, nameof(Receiver.Named), "Next");
        button.onClick.AddPersistentListener(receiver, nameof(Receiver.Numbered), 7);
        button.onClick.AddPersistentListener(receiver, nameof(Receiver.Plain));
        button.onClick.AddListener(() => receiver.calls.Add("code"));
        Step();

        ClickAt(Centre);
        Assert.Equal(["Named Next", "Numbered 7", "Plain", "code"], receiver.calls);

        // Clears only the listener added in code; the three bound calls stay and run on the next
        // click.
        button.onClick.RemoveAllListeners();
        receiver.calls.Clear();
        ClickAt(Centre);
        Assert.Equal(["Named Next", "Numbered 7", "Plain"], receiver.calls);
    }

    [Fact]
    public void An_operation_that_throws_is_logged_with_its_object_and_the_button_keeps_working()
    {
        var receiver = new GameObject("Store").AddComponent<Receiver>();
        var button = Widget<Button>("Buy");
        button.onClick.AddPersistentListener(receiver, nameof(Receiver.Broken));
        // Bound after the operation that throws, so each "Plain" shows that the failure did not
        // stop the rest of that click's calls.
        button.onClick.AddPersistentListener(receiver, nameof(Receiver.Plain));
        Step();

        ClickAt(Centre);
        ClickAt(Centre);

        Assert.Equal(["Plain", "Plain"], receiver.calls);
        // Two clicks give two error lines, each starting with the name of the receiver's object,
        // not the button's.
        Assert.Equal(2, Errors().Count(e => e.StartsWith("Store: Receiver failed") && e.Contains("broken on purpose")));
    }

    [Fact]
    public void Binding_an_operation_that_does_not_exist_is_logged_once_and_clicks_do_nothing()
    {
        var receiver = new GameObject("Menu").AddComponent<Receiver>();
        var button = Widget<Button>("Play");
        // Binding does not throw. The "(String)" in the logged line comes from the type of the
        // argument "x".
        button.onClick.AddPersistentListener(receiver, "Missing", "x");
        Step();
        ClickAt(Centre);
        Assert.Empty(receiver.calls);
        Assert.Equal(["Menu: Receiver has no operation Missing(String) to bind"], Errors());
    }

    [Fact]
    public void A_cloned_button_calls_the_cloned_receiver_and_keeps_calls_outside_the_template()
    {
        var outside = new GameObject("Outside").AddComponent<Receiver>();
        var template = new GameObject("Template");
        var own = template.AddComponent<Receiver>();
        var button = template.AddComponent<Button>();
        button.onClick.AddPersistentListener(own, nameof(Receiver.Plain));
        button.onClick.AddPersistentListener(outside, nameof(Receiver.Named), "clone");
        button.onClick.AddListener(own.Plain);

        var copy = EngineObject.Instantiate(template);
        // Raised directly, as these buttons have no canvas to be clicked on.
        copy.GetComponent<Button>()!.onClick.Invoke();

        // One call comes from the bound operation and one from the delegate added in code: both
        // pointed at the template's own receiver and now reach the copy's. The outside receiver
        // was not cloned, so the copy still calls the same one.
        Assert.Equal(["Plain", "Plain"], copy.GetComponent<Receiver>()!.calls);
        Assert.Empty(own.calls);
        Assert.Equal(["Named clone"], outside.calls);
    }

    [Fact]
    public void A_toggle_raises_its_event_on_each_change_from_code_or_pointer_but_not_quietly_or_without_change()
    {
        var receiver = new GameObject("Settings").AddComponent<Receiver>();
        var toggle = Widget<Toggle>("Sound");
        var check = new GameObject("Check", toggle.transform).AddComponent<Image>();
        // The toggle enables this image while it is on and disables it while off, even when
        // changed without notice.
        toggle.graphic = check;
        toggle.onValueChanged.AddPersistentListener(receiver, nameof(Receiver.Switched));
        Step();

        toggle.isOn = true;
        // Sets the value it already has, so no event is raised.
        toggle.isOn = true;
        Assert.True(check.enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.enabled);
        // The quiet change left the toggle off, so the first click raises True and the second
        // False. The third meets a toggle that is not interactable and does nothing, which leaves
        // it off.
        ClickAt(Centre);
        ClickAt(Centre);
        toggle.interactable = false;
        ClickAt(Centre);

        Assert.Equal(["Switched True", "Switched True", "Switched False"], receiver.calls);
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void A_toggle_bound_to_an_operation_without_arguments_calls_it_plainly()
    {
        var receiver = new GameObject("Settings").AddComponent<Receiver>();
        var toggle = Widget<Toggle>("Music");
        // Plain takes no argument, so the event's new value is simply dropped.
        toggle.onValueChanged.AddPersistentListener(receiver, nameof(Receiver.Plain));
        toggle.isOn = true;
        Assert.Equal(["Plain"], receiver.calls);
    }

    [Fact]
    public void An_operation_bound_by_delegate_is_a_bound_call_under_its_name_and_follows_a_clone_of_its_behaviour()
    {
        var template = new GameObject("Template");
        var own = template.AddComponent<Receiver>();
        var button = template.AddComponent<Button>();
        button.onClick.AddPersistentListener(own.Plain);
        Assert.Equal(nameof(Receiver.Plain), button.onClick.GetPersistentCall(0).method);
        // A lambda has no operation name to store, so binding it throws and the count below stays
        // at 1.
        Assert.Throws<ArgumentException>(() => button.onClick.AddPersistentListener(() => own.Plain()));

        var copy = EngineObject.Instantiate(template);
        copy.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(["Plain"], copy.GetComponent<Receiver>()!.calls);
        Assert.Empty(own.calls);
        Assert.Equal(1, button.onClick.GetPersistentEventCount());
    }

    [Fact]
    public void Operations_bound_by_delegate_get_their_fixed_argument_or_the_event_value()
    {
        var receiver = new GameObject("Menu").AddComponent<Receiver>();
        var button = Widget<Button>("Next");
        button.onClick.AddPersistentListener(receiver.Named, "Next");
        button.onClick.AddPersistentListener(receiver.Numbered, 7);
        // Has no canvas or box, so it is switched from code, not clicked.
        var toggle = new GameObject("Sound").AddComponent<Toggle>();
        // No fixed argument is given, so Switched receives the toggle's new value, while Plain,
        // bound next, is called without one.
        toggle.onValueChanged.AddPersistentListener(receiver.Switched);
        toggle.onValueChanged.AddPersistentListener(receiver.Plain);
        Step();

        ClickAt(Centre);
        toggle.isOn = true;

        Assert.Equal(["Named Next", "Numbered 7", "Switched True", "Plain"], receiver.calls);
        // The bound call keeps the method's name, the kind of argument and the value itself; the
        // cast makes the tuple types match.
        Assert.Equal(("Named", CallArgument.Text, (object?)"Next"), (button.onClick.GetPersistentCall(0).method, button.onClick.GetPersistentCall(0).argument, button.onClick.GetPersistentCall(0).value));
        Assert.Throws<ArgumentException>(() => toggle.onValueChanged.AddPersistentListener(on => receiver.Switched(on)));
    }

    private T Widget<T>(string name) where T : Selectable, new()
    {
        // Reuses a canvas already in the scene, so several widgets in one test would share it.
        var canvas = GameObject.Find("Canvas") ?? NewCanvas();
        // Centred on the canvas with no offset, the 200 by 80 box covers the point ClickAt(Centre)
        // presses.
        return Panel(name, canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80)).AddComponent<T>();
    }
}
