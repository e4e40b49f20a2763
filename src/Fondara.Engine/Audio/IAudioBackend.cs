namespace Fondara.Engine;

/// <summary>Makes the sound (the desktop's sound device). Volumes are linear, 0 to 1.</summary>
public interface IAudioBackend
{
    void Play(string clip, float linearVolume);
    void PlayMusic(string clip, float linearVolume);
    void StopMusic();
    void SetMusicVolume(float linearVolume);
}
