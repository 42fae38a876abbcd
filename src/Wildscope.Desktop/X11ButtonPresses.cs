using System.Runtime.InteropServices;

namespace Wildscope.Desktop;

/// <summary>
/// Mouse presses as the X server saw them, however soon they were let go. The window toolkit keeps
/// only a button's last state per frame, so a click whose release arrives in the same frame (a quick
/// tap, a touchpad tap, a slow frame) would vanish; this keeps a second, listening-only connection
/// to the display that hears the raw button presses of the pointer. Raw presses carry no window, so
/// the input source counts one only while the window has the focus and the pointer is over it.
/// Where there is no X display or no XInput 2.1 (another system, a bare Wayland session) it hears
/// nothing and the toolkit's own state is all there is.
/// </summary>
internal sealed unsafe class X11ButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;

    // XEvent is a union of 24 longs; the generic-event cookie and XIRawEvent fields are read at their x86-64 offsets.
    private const int EventSize = 24 * 8;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private static bool _setupFailed;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _pending;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, void> _freeEventData;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _closeDisplay;

    private X11ButtonPresses(nint display, int opcode, nint x11)
    {
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged[Cdecl]<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A listener on the display the window is on, or null where raw presses cannot be heard.</summary>
    public static X11ButtonPresses? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            return null;
        }
        try
        {
            return Listen(x11, xi);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The mouse buttons pressed since the last call, as a mask over the engine's numbering (bit 0
    /// left, 1 right, 2 middle). Called once per frame on the main thread.
    /// </summary>
    public int TakePresses()
    {
        var pressed = 0;
        var ev = stackalloc byte[EventSize];
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != _opcode || *(int*)(ev + CookieEventType) != XIRawButtonPress)
            {
                continue;
            }
            if (_getEventData(_display, ev) == 0)
            {
                continue;
            }
            var raw = *(byte**)(ev + CookieData);
            pressed |= *(int*)(raw + RawDetail) switch
            {
                1 => 1,
                3 => 2,
                2 => 4,
                _ => 0,
            };
            _freeEventData(_display, ev);
        }
        return pressed;
    }

    public void Dispose() => _closeDisplay(_display);

    private static X11ButtonPresses? Listen(nint x11, nint xi)
    {
        var openDisplay = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var setErrorHandler = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var display = openDisplay(0);
        if (display == 0)
        {
            return null;
        }
        // Xlib's own handler ends the process on any protocol error; an old server refusing a
        // request here must only mean that quick clicks go unheard.
        _setupFailed = false;
        var previous = setErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreError);
        int? opcode;
        try
        {
            opcode = SelectRawPresses(display, x11, xi);
        }
        catch (EntryPointNotFoundException)
        {
            // An XInput library too old for raw events: the connection made above must still be closed.
            opcode = null;
        }
        finally
        {
            setErrorHandler(previous);
        }
        if (opcode is not { } found)
        {
            closeDisplay(display);
            return null;
        }
        return new X11ButtonPresses(display, found, x11);
    }

    /// <summary>Asks for the raw button presses of every pointer; the extension's opcode, or null when the server cannot send them.</summary>
    private static int? SelectRawPresses(nint display, nint x11, nint xi)
    {
        var queryExtension = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var queryVersion = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged[Cdecl]<nint, nuint, XIEventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        var rootWindow = (delegate* unmanaged[Cdecl]<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var sync = (delegate* unmanaged[Cdecl]<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        int opcode, firstEvent, firstError;
        // Raw events reach a root window listener whatever grabs are active only from XInput 2.1 on.
        int major = 2, minor = 1;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0)
            {
                return null;
            }
        }
        if (queryVersion(display, &major, &minor) != 0 || major * 10 + minor < 21)
        {
            return null;
        }
        var bits = stackalloc byte[4];
        bits[XIRawButtonPress / 8] = 1 << (XIRawButtonPress % 8);
        var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
        selectEvents(display, rootWindow(display), &mask, 1);
        sync(display, 0);
        return _setupFailed ? null : opcode;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error)
    {
        _setupFailed = true;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }
}
