using Sprout.Engine.Logging;

namespace Sprout.Desktop.Input.X11;

/// <summary>
/// Listens to raw presses and releases of the first mouse button on a connection of its own to the X server, so a
/// click whose press and release land in the same event poll of the window still reaches the game.
/// <see cref="Pump"/> reads what the server sent; call it right before the window polls its own events, so the
/// pointer position and hover state the sampler reads afterwards are at least as new as the edges.
/// Main thread only.
/// </summary>
internal sealed unsafe class X11RawButtons : IButtonEdgeSource, IDisposable
{
    /// <summary>XInput 2.1 delivers raw events to the root window even while a window holds the pointer grab.</summary>
    private const int NeededMinor = 1;
    private readonly ButtonEdgeQueue _queue = new();
    private nint _display;
    private readonly int _opcode;

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public bool IsListening => _display != 0;

    public int Drain(Span<bool> edges) => _queue.Drain(edges);

    /// <summary>Opens the listener, or logs why it cannot (no X display, a Wayland session, no XInput2) and returns null.</summary>
    public static X11RawButtons? TryOpen()
    {
        string? reason = Unavailable();
        if (reason == null)
        {
            try
            {
                var display = XNative.XOpenDisplay(null);
                if (display == 0) reason = "could not connect to the X display";
                else
                {
                    reason = Select(display, out int opcode);
                    if (reason == null)
                    {
                        Log.Info("Listening to raw mouse buttons through XInput2");
                        return new X11RawButtons(display, opcode);
                    }
                    XNative.XCloseDisplay(display);
                }
            }
            catch (DllNotFoundException) { reason = "libX11.so.6 or libXi.so.6 could not be loaded"; }
            catch (EntryPointNotFoundException) { reason = "libX11.so.6 or libXi.so.6 lacks an entry point"; }
        }
        Log.Info($"Raw mouse buttons unavailable ({reason}); clicks come from the window's polled state");
        return null;
    }

    /// <summary>Reads every event waiting on the connection and keeps the edges of button 1.</summary>
    public void Pump()
    {
        if (_display == 0) return;
        XEvent ev;
        var cookie = (XGenericEventCookie*)&ev;
        while (XNative.XPending(_display) > 0)
        {
            XNative.XNextEvent(_display, &ev);
            if (cookie->Type != XNative.GenericEvent || cookie->Extension != _opcode) continue;
            if (cookie->EvType != XNative.XIRawButtonPress && cookie->EvType != XNative.XIRawButtonRelease) continue;
            if (XNative.XGetEventData(_display, cookie) == 0) continue;
            if (((XIRawEventHead*)cookie->Data)->Detail == 1) _queue.Add(cookie->EvType == XNative.XIRawButtonPress);
            XNative.XFreeEventData(_display, cookie);
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XNative.XCloseDisplay(_display);
        _display = 0;
        _queue.Clear();
    }

    private static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return "not an X11 system";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return "Wayland session";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "DISPLAY is not set";
        return null;
    }

    /// <summary>Asks for raw button events of all master pointers on the root window; returns why not, or null.</summary>
    private static string? Select(nint display, out int opcode)
    {
        int op, firstEvent, firstError;
        fixed (byte* name = "XInputExtension"u8)
        {
            if (XNative.XQueryExtension(display, name, &op, &firstEvent, &firstError) == 0) { opcode = 0; return "no XInput extension"; }
        }
        opcode = op;
        int major = 2, minor = 2;
        if (XNative.XIQueryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < NeededMinor))
            return $"XInput {major}.{minor} is older than 2.{NeededMinor}";

        byte* bits = stackalloc byte[XNative.EventMaskBytes];
        for (int i = 0; i < XNative.EventMaskBytes; i++) bits[i] = 0;
        bits[XNative.XIRawButtonPress >> 3] |= (byte)(1 << (XNative.XIRawButtonPress & 7));
        bits[XNative.XIRawButtonRelease >> 3] |= (byte)(1 << (XNative.XIRawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = XNative.XIAllMasterDevices, MaskLength = XNative.EventMaskBytes, Mask = bits };
        if (XNative.XISelectEvents(display, XNative.XDefaultRootWindow(display), &mask, 1) != 0) return "could not select raw button events";
        XNative.XPending(display); // sends the selection now, before the first click
        return null;
    }
}
