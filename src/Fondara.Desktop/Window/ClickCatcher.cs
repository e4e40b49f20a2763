using System.Runtime.InteropServices;
using Fondara.Engine;

namespace Fondara.Desktop.Window;

/// <summary>
/// Catches mouse clicks whose press and release both fall between two frames (scripted clicks do that), which
/// raylib's per-frame button state cannot see. On its own X11 connection it listens to the raw button releases of
/// the display (XInput 2; the window's own releases go only to the window); a release while the pointer is over
/// the game and with no trace in raylib's state for a few frames was such a click.
/// Only on X11 with XInput 2; elsewhere <see cref="TryOpen"/> gives null and nothing changes.
/// </summary>
public sealed unsafe class ClickCatcher : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XiRawButtonRelease = 16;
    private const int XiAllDevices = 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    private readonly IntPtr display;
    private readonly int xiOpcode;
    private readonly byte[] ev = new byte[192];
    private readonly QuickClickFilter filter = new();

    private ClickCatcher(IntPtr display, int xiOpcode)
    {
        this.display = display;
        this.xiOpcode = xiOpcode;
    }

    public static ClickCatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (!XQueryExtension(d, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(d, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(d);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[XiRawButtonRelease >> 3] |= (byte)(1 << (XiRawButtonRelease & 7));
            var mask = new XIEventMask { deviceid = XiAllDevices, mask_len = 4, mask = bits };
            if (XISelectEvents(d, XDefaultRootWindow(d), &mask, 1) != 0)
            {
                Log.Warning("ClickCatcher.TryOpen() :: XISelectEvents failed; quick clicks are not caught");
                _ = XCloseDisplay(d);
                return null;
            }
            // XFlush and XCloseDisplay report nothing useful: Xlib raises errors through its error handler.
            _ = XFlush(d);
            Log.Info("ClickCatcher.TryOpen() :: listening for quick clicks");
            return new ClickCatcher(d, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Bits of the buttons clicked too quickly for raylib to notice since the last frame. <paramref name="seen"/>
    /// are the buttons raylib reported as held, pressed or released this frame; <paramref name="pointerInside"/>
    /// tells whether the pointer is over the window.
    /// </summary>
    public int TakeQuickClicks(int seen, bool pointerInside)
    {
        filter.Frame(seen);
        var clicks = 0;
        while (XPending(display) > 0)
        {
            fixed (byte* e = ev)
            {
                _ = XNextEvent(display, e);
                // A generic event cookie: type, serial, send_event, display, extension, evtype, cookie, data.
                if (*(int*)e != GenericEvent || *(int*)(e + 32) != xiOpcode || *(int*)(e + 36) != XiRawButtonRelease) continue;
                if (!XGetEventData(display, e)) continue;
                // XIRawEvent: ..., evtype, time, deviceid, sourceid, detail (the button).
                var button = *(int*)((byte*)*(IntPtr*)(e + 48) + 56);
                XFreeEventData(display, e);
                // X11 numbers the buttons left 1, middle 2, right 3; the engine uses left 0, right 1, middle 2.
                var bit = button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (filter.IsMissedClick(bit, pointerInside)) clicks |= 1 << bit;
            }
        }
        return clicks;
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] private static extern bool XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, ulong window, XIEventMask* masks, int count);
}
