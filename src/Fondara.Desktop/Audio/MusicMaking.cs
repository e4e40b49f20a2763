using System.Diagnostics;
using Fondara.Engine;

namespace Fondara.Desktop.Audio;

/// <summary>
/// Makes the background loops on a worker thread once the first frame is on screen, so start-up does not wait
/// for them, and hands them to the sound device on the window's thread when they are done.
/// </summary>
public sealed class MusicMaking
{
    private readonly RaylibAudioBackend backend;
    private readonly Task<(Dictionary<string, float[]> loops, double ms)> making;
    private bool handed;

    private MusicMaking(RaylibAudioBackend backend)
    {
        this.backend = backend;
        making = Task.Run(() =>
        {
            var watch = Stopwatch.StartNew();
            var loops = MusicCatalog.Synthesize();
            return (loops, watch.Elapsed.TotalMilliseconds);
        });
    }

    /// <summary>Starts making the loops; null without a sound device (nothing to play them on).</summary>
    public static MusicMaking? Start(RaylibAudioBackend? backend) => backend is null ? null : new MusicMaking(backend);

    /// <summary>Called every frame: hands the loops over once, when they are made.</summary>
    public void Poll()
    {
        if (handed || !making.IsCompleted) return;
        handed = true;
        if (!making.IsCompletedSuccessfully)
        {
            Log.Error($"MusicMaking.Poll() :: the music could not be made: {making.Exception?.GetBaseException().Message}; playing none");
            return;
        }
        var (loops, ms) = making.Result;
        backend.AddMusic(loops);
        Log.Info(FormattableString.Invariant($"MusicMaking.Poll() :: {loops.Count} music loops made in {ms:0} ms"));
    }
}
