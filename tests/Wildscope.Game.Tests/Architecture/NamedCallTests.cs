/*
 * Holds the game to delegate binding by running NamedCalls over compiled assemblies. One test
 * expects no places in the game's assembly. The other runs the same scan over this test assembly,
 * where ByName holds text and delegate calls side by side, so a scan that had stopped matching
 * could not pass unnoticed. ByName is only read as IL; its methods are not run.
 */
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Architecture;

/// <summary>
/// Buttons, sliders and toggles are bound, and calls scheduled, by delegate: the compiler checks the
/// operation, and renaming it cannot silently unbind a button. No place in the game needs a method
/// name as text, so none is allowed.
/// </summary>
public class NamedCallTests
{
    [Fact]
    public void The_game_binds_no_widget_and_schedules_no_call_by_method_name()
    {
        var places = NamedCalls.In(typeof(WildscopeGame).Assembly).ToList();
        Assert.True(places.Count == 0, "Bound or scheduled by method name:\n" + string.Join("\n", places));
    }

    [Fact]
    public void Each_form_that_takes_a_method_name_is_found_with_its_caller_and_the_typed_forms_are_not()
    {
        // Scans the whole test assembly, so the filter keeps out places where other tests bind or
        // schedule by name.
        var places = NamedCalls.In(typeof(NamedCallTests).Assembly).Where(p => p.Contains(nameof(ByName))).ToList();

        var caller = typeof(ByName).FullName;
        // Order counts: places come in IL order, Bind before Schedule as declared below. Each
        // entry shows the type that declares the overload, so the form with an extra argument
        // appears under UIEventBase although it is called on onClick.
        Assert.Equal(
            [
                $"{caller}.Bind calls UIEvent.AddPersistentListener(Behaviour, String)",
                $"{caller}.Bind calls UIEventBase.AddPersistentListener(Behaviour, String, String)",
                $"{caller}.Bind calls UIEvent`1.AddPersistentListener(Behaviour, String)",
                $"{caller}.Schedule calls Behaviour.Invoke(String, Single)",
                $"{caller}.Schedule calls Behaviour.InvokeRealtime(String, Single)",
                $"{caller}.Schedule calls Behaviour.CancelInvoke(String)",
                $"{caller}.Schedule calls Behaviour.IsInvoking(String)",
            ],
            places);
    }

    private sealed class ByName : Behaviour
    {
        public void Plain()
        {
        }

        public void Named(string name)
        {
        }

        public void Bind(Button button, Slider slider)
        {
            button.onClick.AddPersistentListener(this, nameof(Plain));
            button.onClick.AddPersistentListener(this, nameof(Named), "Next");
            slider.onValueChanged.AddPersistentListener(this, nameof(Plain));
            button.onClick.AddPersistentListener(Plain);
            button.onClick.AddPersistentListener(Named, "Next");
            slider.onValueChanged.AddPersistentListener(Plain);
        }

        /// <summary>
        /// All nine calls are in the IL, even those the || may skip at run time, but only four are
        /// listed: the ones with a string parameter called "method".
        /// </summary>
        public bool Schedule()
        {
            Invoke(nameof(Plain), 1f);
            InvokeRealtime(nameof(Plain), 1f);
            CancelInvoke(nameof(Plain));
            Invoke(Plain, 1f);
            CancelInvoke(Plain);
            CancelInvoke();
            return IsInvoking(nameof(Plain)) || IsInvoking(Plain) || IsInvoking();
        }
    }
}
