using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips on the sound device. Each clip has a few voices so quick repeats overlap
/// instead of cutting each other off. Created only when the device is ready.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 4;

    private sealed class Voices
    {
        public readonly Sound[] sounds = new Sound[VoicesPerClip];
        public int next;
    }

    private readonly Dictionary<string, Voices> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> missingLogged = new(StringComparer.Ordinal);
    private readonly MusicPlayer music = new();

    public RaylibAudioBackend(IReadOnlyDictionary<string, float[]> samples)
    {
        foreach (var (name, data) in samples)
        {
            var voices = new Voices();
            voices.sounds[0] = Load(data);
            for (var i = 1; i < VoicesPerClip; i++) voices.sounds[i] = Raylib.LoadSoundAlias(voices.sounds[0]);
            clips[name] = voices;
        }
    }

    public int ClipCount => clips.Count;

    /// <summary>Hands over the background loops once they are made (on a worker, after the first frame).</summary>
    public void AddMusic(IReadOnlyDictionary<string, float[]> loops) => music.Add(loops);

    private static Sound Load(float[] data)
    {
        var pcm = Pcm.ToInt16(data);
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = p,
            };
            // The sound copies the samples into its own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Play(string clip, float linearVolume)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            if (missingLogged.Add(clip)) Log.Warning($"RaylibAudioBackend.Play() :: no sound named \"{clip}\"");
            return;
        }
        var sound = voices.sounds[voices.next];
        voices.next = (voices.next + 1) % VoicesPerClip;
        Raylib.SetSoundVolume(sound, linearVolume);
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(string clip, float linearVolume) => music.Play(clip, linearVolume);

    public void StopMusic() => music.Stop();

    public void SetMusicVolume(float linearVolume) => music.SetVolume(linearVolume);

    /// <summary>Muted: the sounds still ringing stop at once (later ones play at the new gain anyway).</summary>
    public void SetSoundVolume(float linearGain)
    {
        if (linearGain > 0f) return;
        foreach (var voices in clips.Values)
            for (var i = 0; i < VoicesPerClip; i++) Raylib.StopSound(voices.sounds[i]);
    }

    public void Dispose()
    {
        music.Dispose();
        foreach (var voices in clips.Values)
        {
            for (var i = 1; i < VoicesPerClip; i++) Raylib.UnloadSoundAlias(voices.sounds[i]);
            Raylib.UnloadSound(voices.sounds[0]);
        }
        clips.Clear();
    }
}
