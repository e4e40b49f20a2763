namespace Fondara.Engine;

/// <summary>Makes the sound (the desktop's sound device). Volumes are linear, 0 to 1.</summary>
public interface IAudioBackend
{
    void Play(string clip, float linearVolume);
    void PlayMusic(string clip, float linearVolume);
    void StopMusic();
    void SetMusicVolume(float linearVolume);

    /// <summary>The sound group's gain changed; a device may silence the sounds still playing when it reaches 0.</summary>
    void SetSoundVolume(float linearGain) { }
}
