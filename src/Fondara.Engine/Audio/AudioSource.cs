namespace Fondara.Engine;

/// <summary>A component that plays clips through one mixer group; a looping source on the "Music" group plays music.</summary>
public sealed class AudioSource : Component
{
    public string clip = "";
    public string outputGroup = AudioMixer.SoundGroup;
    public float volume = 1f;
    public bool loop;
    public bool playOnAwake;

    protected internal override void Awake()
    {
        if (playOnAwake && clip.Length > 0) Play();
    }

    public void Play()
    {
        if (loop && outputGroup == AudioMixer.MusicGroup) AudioManager.PlayMusic(clip);
        else AudioManager.Play(clip, outputGroup, volume);
    }

    public void PlayOneShot(string oneShot, float volumeScale = 1f) => AudioManager.Play(oneShot, outputGroup, volume * volumeScale);

    /// <summary>Stops this source's music; one-shot sounds run out by themselves.</summary>
    public void Stop()
    {
        if (loop && outputGroup == AudioMixer.MusicGroup && AudioManager.CurrentMusic == clip) AudioManager.StopMusic();
    }
}
