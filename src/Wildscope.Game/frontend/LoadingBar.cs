using System.Collections;
using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// A bar that fills at a set speed and then acts; it measures no real progress. Starting makes the
/// bar read-only, puts it at 5 out of <see cref="barMaxValue"/> and takes its first step 0.1 s
/// later; each step waits a frame, puts the time scale back to 1 and adds speed × frame time.
/// </summary>
public abstract class LoadingBar : Behaviour
{
    private const float StartValue = 5f;
    private const float FirstStepDelay = 0.1f;

    /// <summary>Bar units per second.</summary>
    public float barSpeed = 5f;

    public float barMaxValue = 50f;

    public Slider? bar;

    /// <summary>The bar's shown value as a percentage of twice its units, "F2" then " %" (5 of 50 reads 10.00 %).</summary>
    public static string Percentage(float value) => (2f * value).ToString("F2", CultureInfo.InvariantCulture) + " %";

    /// <summary>Starts one step of the bar.</summary>
    public void LoadTheScene()
    {
        // A step scheduled before the object was hidden must not run on a hidden bar.
        if (isActiveAndEnabled)
        {
            StartRoutine(Step());
        }
    }

    protected void StartBar()
    {
        if (bar == null)
        {
            Log.Error($"{name}: the loading bar has no slider");
            return;
        }
        bar.interactable = false;
        Invoke(LoadTheScene, FirstStepDelay);
        Time.timeScale = 1f;
        bar.value = StartValue;
        bar.maxValue = barMaxValue;
    }

    /// <summary>After each step that moved the bar, with its new value.</summary>
    protected virtual void Stepped(float value)
    {
    }

    /// <summary>Once, when a step finds the bar full.</summary>
    protected abstract void Full();

    private IEnumerator Step()
    {
        yield return Wait.NextFrame;
        Time.timeScale = 1f;
        if (bar == null)
        {
            yield break;
        }
        if (bar.value < barMaxValue)
        {
            bar.value += barSpeed * Time.deltaTime;
            Stepped(bar.value);
            LoadTheScene();
        }
        else
        {
            Full();
        }
    }
}
