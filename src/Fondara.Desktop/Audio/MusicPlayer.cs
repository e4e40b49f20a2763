using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Audio;

/// <summary>
/// Plays one looping background track on an audio stream that the sound device's own thread fills through a
/// callback, so music keeps playing while the window rests and draws nothing. The loops arrive when they are
/// made (<see cref="Add"/>); a track asked for before then starts when it comes. A muted or stopped track pauses
/// the stream.
/// </summary>
public sealed unsafe class MusicPlayer : IDisposable
{
    // Read by the device's thread in the callback: the samples of the track and the place in them.
    private static volatile short[]? playing;
    private static int position;

    private readonly Dictionary<string, short[]> loops = new(StringComparer.Ordinal);
    private readonly AudioStream stream;
    private string? wanted;
    private float volume = 1f;
    private bool running;
    private bool started;

    public MusicPlayer()
    {
        stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 16, 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
    }

    /// <summary>Tracks made so far.</summary>
    public int Count => loops.Count;

    /// <summary>Takes finished loops (float samples); starts the one asked for if it is among them.</summary>
    public void Add(IReadOnlyDictionary<string, float[]> made)
    {
        foreach (var (name, samples) in made) loops[name] = Pcm.ToInt16(samples);
        if (wanted != null && playing == null) Play(wanted, volume);
    }

    public void Play(string name, float linearVolume)
    {
        wanted = name;
        volume = linearVolume;
        if (!loops.TryGetValue(name, out var samples))
        {
            Pause();
            return;
        }
        if (!ReferenceEquals(playing, samples))
        {
            position = 0;
            playing = samples;
        }
        Raylib.SetAudioStreamVolume(stream, volume);
        Follow();
    }

    public void Stop()
    {
        wanted = null;
        Pause();
        playing = null;
    }

    public void SetVolume(float linearVolume)
    {
        volume = linearVolume;
        Raylib.SetAudioStreamVolume(stream, volume);
        Follow();
    }

    /// <summary>Runs the stream while there is a track to hear, pauses it otherwise.</summary>
    private void Follow()
    {
        if (playing == null || volume <= 0f)
        {
            Pause();
            return;
        }
        if (running) return;
        running = true;
        if (started) Raylib.ResumeAudioStream(stream);
        else Raylib.PlayAudioStream(stream);
        started = true;
    }

    private void Pause()
    {
        if (!running) return;
        running = false;
        Raylib.PauseAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var into = new Span<short>(buffer, (int)frames);
        var track = playing;
        if (track == null || track.Length == 0)
        {
            into.Clear();
            return;
        }
        var at = position;
        for (var done = 0; done < into.Length;)
        {
            if (at >= track.Length) at = 0;
            var n = Math.Min(into.Length - done, track.Length - at);
            track.AsSpan(at, n).CopyTo(into[done..]);
            done += n;
            at += n;
        }
        position = at;
    }

    public void Dispose()
    {
        playing = null;
        Raylib.UnloadAudioStream(stream);
        Log.Info("MusicPlayer.Dispose() :: music stopped");
    }
}
