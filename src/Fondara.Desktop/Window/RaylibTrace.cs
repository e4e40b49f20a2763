using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Window;

/// <summary>
/// Sends raylib's own messages to the game's log instead of the terminal: its errors as errors, everything else to
/// the log file only, so a start prints only what the game itself has to say.
/// </summary>
public static unsafe class RaylibTrace
{
    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var text = "raylib: " + Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
            if (level >= (int)TraceLogLevel.Error) Log.Error(text);
            else Log.Info(text);
        }
        catch (Exception)
        {
            // An exception must not unwind into native code.
        }
    }
}
