/*
 * Checks which music loop plays in each scene and how the mixer's volumes reach the sound device.
 * A recording Device replaces the audio backend before the map scene loads, so it sees the first
 * loop start. The tests then compare two records: device.calls holds what was sent to the device,
 * while AudioManager.Played holds what the game asked for, including sounds that were silenced.
 */
using Fondara.Engine;
using Fondara.Game.Services;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Services;

public class BackgroundMusicTests : GameTest
{
    /// <summary>Stands in for the sound device: what it was asked to play, at what gain.</summary>
    private sealed class Device : IAudioBackend
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Starts at -1, which no volume test expects, so a gain that was never set cannot pass for
        /// silence.
        /// </summary>
        public float musicGain = -1f;

        public void Play(string clip, float linearVolume) => calls.Add($"sound {clip} {linearVolume:0.##}");

        public void PlayMusic(string clip, float linearVolume)
        {
            calls.Add($"music {clip}");
            musicGain = linearVolume;
        }

        public void StopMusic() => calls.Add("stop");

        public void SetMusicVolume(float linearVolume) => musicGain = linearVolume;
    }

    private static (HeadlessHost host, Device device) OnTheMap()
    {
        var host = LevelText.Start();
        var device = new Device();
        AudioManager.Backend = device;
        LevelText.UseLevels(LevelText.Level(1, "", LevelText.Plain(5, 5)));
        LevelText.LoadScene(host);
        return (host, device);
    }

    [Fact]
    public void The_map_plays_its_loop_a_level_the_other_and_a_reload_does_not_restart_the_one_playing()
    {
        var (host, device) = OnTheMap();
        Assert.Equal(BackgroundMusic.MapMusic, AudioManager.CurrentMusic);

        LevelText.LoadScene(host);
        // The map scene has now loaded twice, but the device was asked for the loop once.
        Assert.Equal(new[] { "music music_map" }, device.calls);

        Assert.True(LevelStarter.Play(1));
        LevelText.UntilPlaying(host);
        Assert.Equal(BackgroundMusic.LevelMusic, AudioManager.CurrentMusic);
        // PrepareGame, WaitForPopup, Tutorial, Playing: one loop for all of them.
        Assert.Equal(new[] { "music music_map", "music music_level" }, device.calls);

        LevelText.LoadScene(host);
        Assert.Equal(BackgroundMusic.MapMusic, AudioManager.CurrentMusic);
        // The third call is the map loop starting again after the level's.
        Assert.Equal(3, device.calls.Count);
        Assert.Equal(new[] { "music_map", "music_level", "music_map" }, AudioManager.Played.Where(p => p.group == AudioMixer.MusicGroup).Select(p => p.clip));
    }

    /// <summary>
    /// The gain is 10 to the power of decibels ÷ 20: -6.0206 gives 0.5 and 0 gives 1. At -80 the
    /// formula gives 0.0001, which equals 0 at the three decimals compared.
    /// </summary>
    [Theory]
    // The settings store 1 (on) or -80 (off) in decibels; a gain above 1 is held at 1.
    [InlineData(-80f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    public void The_music_volume_reaches_the_playing_loop_at_once_and_the_sound_volume_every_sound(float decibels, float gain)
    {
        var (_, device) = OnTheMap();
        Assert.Equal(1f, device.musicGain);

        AudioManager.Mixer.SetFloat(AudioMixer.MusicVolume, decibels);
        // No frame is stepped after SetFloat, so the mixer has to pass the new gain on at once.
        Assert.Equal(gain, device.musicGain, 3);
        AudioManager.Mixer.SetFloat(AudioMixer.SoundVolume, decibels);
        AudioManager.Play("swish");

        Assert.Equal(gain, AudioManager.Played[^1].volume, 3);
        // A silenced sound is recorded but never sent to the device.
        Assert.Equal(gain > 0f, device.calls.Any(c => c.StartsWith("sound swish", StringComparison.Ordinal)));
    }
}
