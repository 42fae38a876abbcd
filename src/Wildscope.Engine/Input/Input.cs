using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The devices as the game reads them during a frame: keys, mouse buttons, the pointer, named axes
/// and buttons, and the (absent) motion sensors. Everything is sampled once at the start of the
/// frame, so every behaviour sees the same state; "down" and "up" are true only in the frame the
/// change happened.
/// </summary>
public static class Input
{
    private static IInputSource _source = new ScriptedInputSource();

    static Input()
    {
        Runtime.Started += runtime => runtime.System<InputSystem>();
    }

    /// <summary>The host's devices; installed once per process and kept across runtime resets.</summary>
    public static IInputSource source => _source;

    /// <summary>Installs the host's devices; the current runtime and every later one read from them.</summary>
    public static void UseSource(IInputSource source)
    {
        _source = source;
        _ = InputSystem.Current;
    }

    /// <summary>Installs a fresh scripted source (tests and headless runs) and returns it for driving.</summary>
    public static ScriptedInputSource UseScripted()
    {
        var scripted = new ScriptedInputSource();
        UseSource(scripted);
        return scripted;
    }

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(KeyCode key) => Held(InputSystem.Current.state, key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => WentDown(Held(Now, key), Held(Before, key));

    /// <summary>True in the frame the key was let go.</summary>
    public static bool GetKeyUp(KeyCode key) => WentDown(Held(Before, key), Held(Now, key));

    /// <summary>True while a mouse button is held (0 left, 1 right, 2 middle), whether or not the UI took the press.</summary>
    public static bool GetMouseButton(int button) => Held(InputSystem.Current.state, button);

    /// <summary>True in the frame a mouse button went down.</summary>
    public static bool GetMouseButtonDown(int button) => WentDown(Held(Now, button), Held(Before, button));

    /// <summary>True in the frame a mouse button was let go.</summary>
    public static bool GetMouseButtonUp(int button) => WentDown(Held(Before, button), Held(Now, button));

    /// <summary>
    /// A named axis, eased for keys: "Horizontal" and "Vertical" (WASD, arrows, left stick),
    /// "Mouse X" and "Mouse Y" (pointer motion in tenths of a pixel, up positive, and the right
    /// stick), "Mouse ScrollWheel". An unknown name logs once and reads 0.
    /// </summary>
    public static float GetAxis(string name) => InputSystem.Current.Axis(name, raw: false);

    /// <summary>A named axis without easing: keys give −1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => InputSystem.Current.Axis(name, raw: true);

    /// <summary>True while a named button is held: "Jump" (Space, pad south), "Fire1" (left mouse, right trigger), "Fire2" (right mouse, left trigger), "Cancel" (Escape, pad east).</summary>
    public static bool GetButton(string name) => InputSystem.Current.Button(name, previous: false);

    /// <summary>True in the frame a named button went down.</summary>
    public static bool GetButtonDown(string name)
    {
        var input = InputSystem.Current;
        return WentDown(input.Button(name, previous: false), input.Button(name, previous: true));
    }

    /// <summary>True in the frame a named button was let go.</summary>
    public static bool GetButtonUp(string name)
    {
        var input = InputSystem.Current;
        return WentDown(input.Button(name, previous: true), input.Button(name, previous: false));
    }

    /// <summary>The pointer in screen pixels, origin top left.</summary>
    public static Vector2 mousePosition => InputSystem.Current.state.pointer;

    /// <summary>Wheel notches this frame (y; positive away from the user).</summary>
    public static Vector2 mouseScrollDelta => new(0f, InputSystem.Current.state.wheel);

    /// <summary>Hides and holds the pointer while true (aiming); the host applies it at the next frame start.</summary>
    public static bool pointerLocked
    {
        get => Cursor.lockState == CursorLockMode.Locked;
        set => Cursor.lockState = value ? CursorLockMode.Locked : CursorLockMode.None;
    }

    /// <summary>The accelerometer in g; a desktop has none, so it reads zero.</summary>
    public static Vector3 acceleration => Vector3.Zero;

    /// <summary>The gyroscope; a desktop has none, so it stays disabled.</summary>
    public static Gyroscope gyro { get; } = new();

    private static InputState Now => InputSystem.Current.state;

    private static InputState Before => InputSystem.Current.previousState;

    /// <summary>The edge rule of every control: down in the frame it is held and was not (a release is the same with the frames swapped).</summary>
    private static bool WentDown(bool held, bool heldBefore) => held && !heldBefore;

    private static bool Held(InputState s, KeyCode key) => (uint)key < (uint)s.keys.Length && s.keys[(int)key];

    private static bool Held(InputState s, int button) => (uint)button < InputState.MouseButtonCount && s.mouseButtons[button];
}
