using System.Runtime.InteropServices;

namespace Fondara.Desktop.Tests;

/// <summary>
/// Closes a window as a window manager's close button does: a WM_DELETE_WINDOW message to the window (the test
/// display has no window manager, and xdotool's windowclose destroys the window under the program instead).
/// </summary>
public static partial class WindowCloser
{
    private const int ClientMessage = 33;
    private const int EventSize = 192;

    public static void RequestClose(string window)
    {
        var display = XOpenDisplay(VirtualDisplay.Name!);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"cannot open display {VirtualDisplay.Name}");
        try
        {
            var id = (nint)ulong.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            var e = new byte[EventSize];
            // XClientMessageEvent on 64-bit Linux: type, serial, send_event, display, window, message_type, format, data.
            BitConverter.TryWriteBytes(e.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(e.AsSpan(32), (long)id);
            BitConverter.TryWriteBytes(e.AsSpan(40), (long)protocols);
            BitConverter.TryWriteBytes(e.AsSpan(48), 32);
            BitConverter.TryWriteBytes(e.AsSpan(56), (long)delete);
            if (XSendEvent(display, id, false, 0, e) == 0) throw new InvalidOperationException("XSendEvent failed");
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, nint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint mask, byte[] e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
