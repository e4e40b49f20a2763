using System.Runtime;
using System.Runtime.InteropServices;
using Fondara.Engine;

namespace Fondara.Desktop.Window;

/// <summary>
/// Gives back what the start-up no longer needs: the painted pixels and glyphs once they are on the GPU, the
/// sprite canvases, the first scene's garbage. Without this the process keeps that memory for as long as it runs.
/// </summary>
public static partial class StartupMemory
{
    /// <summary>A full collection, on a worker: once the sprites are painted, and again once their pixels are uploaded.</summary>
    public static void CollectGarbage() => GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);

    /// <summary>
    /// Once, after the first frame: a full compacting collection that returns the managed heap's free pages, then
    /// the C heap's (raylib's images and glyphs live there).
    /// </summary>
    public static void Release()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without malloc_trim (musl): its free pages stay with the process.
            Log.Info($"StartupMemory.Release() :: the C heap keeps its free pages: {e.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
