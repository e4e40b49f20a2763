using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fondara.Desktop.Audio;

/// <summary>
/// The ALSA library prints every failed attempt to open a sound device straight to the terminal (dozens of lines
/// on a machine without one). This gives it a handler that keeps quiet; the game logs the outcome itself.
/// </summary>
public static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The handler is variadic in C; its fixed arguments come first, so a handler that ignores them all fits.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        set(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
