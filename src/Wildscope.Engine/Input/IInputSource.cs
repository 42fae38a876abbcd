namespace Wildscope.Engine;

/// <summary>The host's devices. The engine asks once per frame, at the very start of the frame.</summary>
public interface IInputSource
{
    /// <summary>Fills the state with what the devices hold now; motion and wheel count since the last call.</summary>
    void Poll(InputState state);

    /// <summary>Hides and captures the pointer (true) or frees it (false); called when the game's request changes.</summary>
    void SetPointerLocked(bool locked);
}
