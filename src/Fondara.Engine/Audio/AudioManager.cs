namespace Fondara.Engine;

/// <summary>
/// Plays named clips through the mixer's groups. Every request is recorded in <see cref="Played"/>; the sound
/// itself is made by <see cref="Backend"/>, which the desktop sets (without one, the facade only records).
/// Final volumes are clip volume × group gain, clamped to 0..1.
/// </summary>
public static class AudioManager
{
    /// <summary>The mixer, the record of played clips and the backend of one game.</summary>
    internal sealed class State
    {
        internal readonly AudioMixer mixer = new();
        internal readonly PlayedClips played = new();
        internal IAudioBackend? backend;
        internal bool backendFailed;
        internal string? currentMusic;

        internal State() => mixer.Changed += OnMixerChanged;
    }

    private static State S => HostContext.Current.audio;

    public static AudioMixer Mixer => S.mixer;

    public static PlayedClips Played => S.played;

    /// <summary>The music clip playing, or null.</summary>
    public static string? CurrentMusic => S.currentMusic;

    /// <summary>The device; one set while music is asked for starts playing it.</summary>
    public static IAudioBackend? Backend
    {
        get => S.backend;
        set
        {
            var s = S;
            s.backend = value;
            s.backendFailed = false;
            if (value != null && s.currentMusic is { } music) SendMusic(value, music);
        }
    }

    public static void Play(string clip, string group = AudioMixer.SoundGroup, float volume = 1f)
    {
        if (string.IsNullOrEmpty(clip))
        {
            Log.Warning("AudioManager.Play() called without a clip");
            return;
        }
        if (!Mixer.HasGroup(group)) Log.Warning($"AudioManager.Play() unknown mixer group \"{group}\" for {clip}");
        var linear = Gain(volume, group);
        Played.Add(new PlayedClip(clip, group ?? "", Time.time, linear));
        var backend = Backend;
        if (backend == null || linear <= 0f) return;
        try
        {
            backend.Play(clip, linear);
        }
        catch (Exception e)
        {
            BackendFailed(e, "Play");
        }
    }

    public static void PlayMusic(string clip)
    {
        if (string.IsNullOrEmpty(clip))
        {
            Log.Warning("AudioManager.PlayMusic() called without a clip");
            return;
        }
        S.currentMusic = clip;
        Played.Add(new PlayedClip(clip, AudioMixer.MusicGroup, Time.time, Gain(1f, AudioMixer.MusicGroup)));
        if (Backend is { } backend) SendMusic(backend, clip);
    }

    private static void SendMusic(IAudioBackend backend, string clip)
    {
        try
        {
            backend.PlayMusic(clip, Gain(1f, AudioMixer.MusicGroup));
        }
        catch (Exception e)
        {
            BackendFailed(e, "PlayMusic");
        }
    }

    public static void StopMusic()
    {
        S.currentMusic = null;
        var backend = Backend;
        if (backend == null) return;
        try
        {
            backend.StopMusic();
        }
        catch (Exception e)
        {
            BackendFailed(e, "StopMusic");
        }
    }

    private static float Gain(float volume, string group) => Mathf.Clamp01(volume * Mixer.GroupGain(group));

    /// <summary>A new gain reaches the device at once: the music playing, and the sounds playing when they go silent.</summary>
    private static void OnMixerChanged(string parameter)
    {
        if (Backend is not { } backend) return;
        try
        {
            if (parameter == AudioMixer.MusicVolume) backend.SetMusicVolume(Gain(1f, AudioMixer.MusicGroup));
            else if (parameter == AudioMixer.SoundVolume) backend.SetSoundVolume(Gain(1f, AudioMixer.SoundGroup));
        }
        catch (Exception e)
        {
            BackendFailed(e, "SetVolume");
        }
    }

    // One error line per backend: a broken device must not flood the log every frame.
    private static void BackendFailed(Exception e, string method)
    {
        var s = S;
        if (s.backendFailed) return;
        s.backendFailed = true;
        Log.Error($"AudioManager.{method}() the audio backend failed: {e.Message}");
    }
}
