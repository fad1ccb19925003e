using System.Runtime.InteropServices;

namespace Sprout.Desktop.Input.X11;

/// <summary>Room for any event Xlib hands out (the event union is 24 longs).</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XEvent
{
    public fixed long Pad[24];
}

/// <summary>The head of an extension event; <see cref="Data"/> is filled in by XGetEventData.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XGenericEventCookie
{
    public int Type;
    public nuint Serial;
    public int SendEvent;
    public nint Display;
    public int Extension;
    public int EvType;
    public uint Cookie;
    public void* Data;
}

/// <summary>The leading fields of a raw device event, up to the button number.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct XIRawEventHead
{
    public int Type;
    public nuint Serial;
    public int SendEvent;
    public nint Display;
    public int Extension;
    public int EvType;
    public nuint Time;
    public int DeviceId;
    public int SourceId;
    public int Detail;
    public int Flags;
}

/// <summary>Which events to select for one device.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XIEventMask
{
    public int DeviceId;
    public int MaskLength;
    public byte* Mask;
}
