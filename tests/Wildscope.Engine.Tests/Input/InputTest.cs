namespace Wildscope.Engine.Tests.InputDevices;

/// <summary>A fresh runtime whose devices are a script.</summary>
public abstract class InputTest : EngineTest
{
    protected InputTest() => Devices = Input.UseScripted();

    protected ScriptedInputSource Devices { get; }

    /// <summary>Steps one frame and samples a key as (down, held, up).</summary>
    protected (bool Down, bool Held, bool Up) StepKey(KeyCode key)
    {
        Step();
        return (Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key));
    }
}
