using System.Runtime.InteropServices;
using Fondara.Engine;

namespace Fondara.Desktop.Window;

/// <summary>
/// Catches mouse clicks whose press and release both fall between two frames (scripted clicks do that), which
/// raylib's per-frame button state cannot see. It listens, on its own X11 connection, for button releases on
/// the game's window; a release with no trace in raylib's state for a few frames was such a click.
/// Only on X11; elsewhere <see cref="TryOpen"/> gives null and nothing changes.
/// </summary>
public sealed unsafe class ClickCatcher : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const long ButtonReleaseMask = 1L << 3;
    private const int ButtonRelease = 5;
    private const int QuietFrames = 3;

    private readonly IntPtr display;
    private readonly byte[] ev = new byte[192];
    private readonly int[] quietFor = new int[3];
    private int pending;
    private Vector2 pendingAt;

    private ClickCatcher(IntPtr display) => this.display = display;

    public static ClickCatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            XSetErrorHandler(&IgnoreError);
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            var window = FindOwnWindow(d);
            if (window == 0)
            {
                XCloseDisplay(d);
                return null;
            }
            XSelectInput(d, window, (IntPtr)ButtonReleaseMask);
            XFlush(d);
            Log.Info("ClickCatcher.TryOpen() :: watching the window for quick clicks");
            return new ClickCatcher(d);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Bits of the buttons clicked too quickly for raylib to notice since the last frame; <paramref name="seen"/>
    /// are the buttons raylib reported as held, pressed or released this frame.
    /// </summary>
    public int TakeQuickClicks(int seen, int screenHeight, out Vector2 at)
    {
        for (var b = 0; b < quietFor.Length; b++)
            quietFor[b] = (seen & (1 << b)) != 0 ? 0 : Math.Min(quietFor[b] + 1, 1000);
        while (XPending(display) > 0)
        {
            fixed (byte* e = ev) XNextEvent(display, e);
            if (BitConverter.ToInt32(ev, 0) != ButtonRelease) continue;
            var button = BitConverter.ToInt32(ev, 84);
            // X11 numbers the buttons left 1, middle 2, right 3; the engine uses left 0, right 1, middle 2.
            var bit = button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
            if (bit < 0 || quietFor[bit] < QuietFrames) continue;
            pending |= 1 << bit;
            pendingAt = new Vector2(BitConverter.ToInt32(ev, 64), screenHeight - BitConverter.ToInt32(ev, 68));
        }
        var clicks = pending;
        at = pendingAt;
        pending = 0;
        return clicks;
    }

    public void Dispose() => XCloseDisplay(display);

    /// <summary>The top-level window of this process (by _NET_WM_PID), searched two levels below the root.</summary>
    private static ulong FindOwnWindow(IntPtr d)
    {
        var pidAtom = XInternAtom(d, "_NET_WM_PID", true);
        if (pidAtom == 0) return 0;
        var pid = (ulong)Environment.ProcessId;
        return Search(d, XDefaultRootWindow(d), pidAtom, pid, 0);
    }

    private static ulong Search(IntPtr d, ulong parent, ulong pidAtom, ulong pid, int depth)
    {
        if (XQueryTree(d, parent, out _, out _, out var children, out var count) == 0 || children == IntPtr.Zero) return 0;
        try
        {
            var list = (ulong*)children;
            for (var i = 0; i < count; i++)
                if (WindowPid(d, list[i], pidAtom) == pid) return list[i];
            if (depth < 1)
                for (var i = 0; i < count; i++)
                {
                    var found = Search(d, list[i], pidAtom, pid, depth + 1);
                    if (found != 0) return found;
                }
            return 0;
        }
        finally
        {
            XFree(children);
        }
    }

    private static ulong WindowPid(IntPtr d, ulong window, ulong pidAtom)
    {
        const ulong XaCardinal = 6;
        if (XGetWindowProperty(d, window, pidAtom, 0, 1, false, XaCardinal, out _, out var format, out var items, out _, out var data) != 0) return 0;
        try
        {
            return format == 32 && items == 1 && data != IntPtr.Zero ? *(ulong*)data : 0;
        }
        finally
        {
            if (data != IntPtr.Zero) XFree(data);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);
    [DllImport(X11)] private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, bool delete, ulong type,
        out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11)] private static extern int XSelectInput(IntPtr display, ulong window, IntPtr mask);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] private static extern IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
