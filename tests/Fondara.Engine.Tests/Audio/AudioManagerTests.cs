/*
 * Checks sound and music playback against backends that record, ignore or refuse the calls,
 * without a real device. AudioManager multiplies a clip's volume by its mixer group's gain, passes
 * the result to the backend and keeps a bounded record of what was asked for. Backend, mixer,
 * current music and record are static, so the constructor makes a fresh HeadlessHost before each
 * test to reset the mixer and the record. Tests then compare the backend's calls, which are what a
 * device would hear, with the record, which also holds muted and failed plays.
 */
namespace Fondara.Engine.Tests.Audio;

[Collection(AllocationCollection.Name)]
public class AudioManagerTests
{
    /// <summary>
    /// Turns each call into one line of text, so a test can compare order and volumes in a single
    /// assertion. Gains are cut to three decimals, which makes -6.0206 dB read as 0.5.
    /// </summary>
    private sealed class FakeBackend : IAudioBackend
    {
        public readonly List<string> calls = new();
        public bool fail;
        public void Play(string clip, float linearVolume) => Call($"play {clip} {linearVolume:0.###}");
        public void PlayMusic(string clip, float linearVolume) => Call($"music {clip} {linearVolume:0.###}");
        public void StopMusic() => Call("stop");
        public void SetMusicVolume(float linearVolume) => Call($"music volume {linearVolume:0.###}");
        public void SetSoundVolume(float linearGain) => Call($"sound volume {linearGain:0.###}");

        private void Call(string what)
        {
            // Throws before the call is noted, so a failing backend keeps an empty list.
            if (fail) throw new IOException("device lost");
            calls.Add(what);
        }
    }

    public AudioManagerTests() => _ = new HeadlessHost();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(1f, 1.1220185f)]
    public void Decibels_convert_to_linear_gain(float db, float linear)
    {
        // The gain is 10^(dB/20): -20 dB gives 0.1 and 1 dB about 1.122. From -80 dB down it is
        // exactly 0, not the 0.0001 the formula would give.
        Assert.Equal(linear, AudioMixer.DecibelsToLinear(db), 4);
        // Silence is left out of the way back, since -80 and -200 dB both give 0 and cannot be
        // told apart.
        if (linear > 0f) Assert.Equal(db, AudioMixer.LinearToDecibels(linear), 3);
    }

    [Fact]
    public void Sounds_play_through_their_group_volume_and_are_recorded()
    {
        var host = new HeadlessHost();
        // Moves the game clock off zero, so the check of the recorded time below means something.
        host.Step(30);
        var backend = new FakeBackend();
        AudioManager.Backend = backend;

        Assert.True(AudioManager.Mixer.SetFloat("SoundVolume", -6.0206f));
        AudioManager.Play("swap");
        // The clip's 0.5 times the group's gain of 0.5 reaches the backend as 0.25.
        AudioManager.Play("drop", volume: 0.5f);
        AudioManager.Mixer.SetFloat("SoundVolume", -80f);
        // At gain 0 the backend gets no play call, yet the clip is recorded, with volume 0.
        AudioManager.Play("muted");
        // 1 dB would be a gain of about 1.122, but the device gets at most 1. The mixer itself
        // still reads back 1 dB.
        AudioManager.Mixer.SetFloat("SoundVolume", 1f);
        AudioManager.Play("loud");

        // Every change of the group's gain reaches the device at once (muting silences what still rings).
        Assert.Equal(new[] { "sound volume 0.5", "play swap 0.5", "play drop 0.25", "sound volume 0", "sound volume 1", "play loud 1" }, backend.calls);
        Assert.Equal(new[] { "swap", "drop", "muted", "loud" }, AudioManager.Played.Select(p => p.clip));
        var first = AudioManager.Played[0];
        Assert.Equal("Sound", first.group);
        Assert.Equal(Time.time, first.time);
        Assert.Equal(0f, AudioManager.Played[2].volume);
        Assert.True(AudioManager.Mixer.GetFloat("SoundVolume", out var db));
        Assert.Equal(1f, db);
    }

    [Fact]
    public void Music_follows_the_music_volume_parameter()
    {
        var backend = new FakeBackend();
        AudioManager.Backend = backend;

        AudioManager.PlayMusic("map");
        // Muting changes the volume of the running track without stopping it, so raising the
        // volume again needs no second "music" call.
        AudioManager.Mixer.SetFloat("MusicVolume", -80f);
        AudioManager.Mixer.SetFloat("MusicVolume", 0f);
        AudioManager.StopMusic();

        Assert.Equal(new[] { "music map 1", "music volume 0", "music volume 1", "stop" }, backend.calls);
        // Stopping clears the current track but not the record, which still names the clip and its
        // group.
        Assert.Null(AudioManager.CurrentMusic);
        Assert.Equal(("map", "Music"), (AudioManager.Played[0].clip, AudioManager.Played[0].group));
    }

    [Fact]
    public void Unknown_parameters_are_refused_and_a_fresh_game_restores_full_volume()
    {
        // Only names the mixer exposes are accepted; another one returns false from both calls and
        // leaves a warning in the log.
        Assert.False(AudioManager.Mixer.SetFloat("Volume", -10f));
        Assert.False(AudioManager.Mixer.GetFloat("Volume", out _));
        Assert.True(Log.Contains("no exposed parameter \"Volume\"", LogLevel.Warning));

        AudioManager.Mixer.SetFloat("MusicVolume", -80f);
        AudioManager.Play("x");
        // A second host within the test stands for a new game: the volume is back at 0 dB, which
        // is full gain, and the record is empty.
        _ = new HeadlessHost();
        Assert.True(AudioManager.Mixer.GetFloat("MusicVolume", out var db));
        Assert.Equal(0f, db);
        Assert.Empty(AudioManager.Played);
    }

    [Fact]
    public void The_record_keeps_the_latest_clips_and_playing_allocates_nothing()
    {
        // Plays 44 clips more than the record holds, named by their index. The oldest 44, "0" to
        // "43", drop out, so "44" comes first, while Total still counts every play.
        for (var i = 0; i < PlayedClips.Capacity + 44; i++) AudioManager.Play(i.ToString());
        Assert.Equal(PlayedClips.Capacity, AudioManager.Played.Count);
        Assert.Equal(PlayedClips.Capacity + 44, AudioManager.Played.Total);
        Assert.Equal("44", AudioManager.Played[0].clip);
        Assert.Equal((PlayedClips.Capacity + 43).ToString(), AudioManager.Played[^1].clip);

        AudioManager.Backend = new NullBackend();
        // One play before measuring takes the one-time costs of a first call, which would
        // otherwise be counted.
        AudioManager.Play("warm");
        // Counts this thread's allocations only, so other threads do not disturb the result. The
        // clip name is a literal, so the loop builds no strings of its own.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) AudioManager.Play("pop", "Sound", 0.8f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(PlayedClips.Capacity, AudioManager.Played.CountOf("pop"));
    }

    /// <summary>
    /// Does nothing and so allocates nothing; FakeBackend builds a string per call and would spoil
    /// the count. SetSoundVolume is left to the interface's own default.
    /// </summary>
    private sealed class NullBackend : IAudioBackend
    {
        public void Play(string clip, float linearVolume) { }
        public void PlayMusic(string clip, float linearVolume) { }
        public void StopMusic() { }
        public void SetMusicVolume(float linearVolume) { }
    }

    [Fact]
    public void A_failing_backend_is_logged_once_and_playing_goes_on()
    {
        AudioManager.Backend = new FakeBackend { fail = true };
        AudioManager.Play("a");
        AudioManager.Play("b");
        AudioManager.PlayMusic("m");

        // Three calls fail with the same message, but only one error is logged, and all three
        // clips are still recorded.
        Assert.Single(Log.Recent(), e => e.Level == LogLevel.Error && e.Text.Contains("device lost"));
        Assert.Equal(3, AudioManager.Played.Count);
    }

    [Fact]
    public void An_audio_source_plays_one_shots_in_its_group_and_music_when_looping_on_music()
    {
        var go = new GameObject("sounds");
        var effects = go.AddComponent<AudioSource>();
        effects.volume = 0.5f;
        // The source's volume and the one-shot's are multiplied: 0.5 * 0.5 = 0.25, with the group
        // at full gain.
        effects.PlayOneShot("star", 0.5f);
        var music = go.AddComponent<AudioSource>();
        music.clip = "theme";
        music.outputGroup = AudioMixer.MusicGroup;
        music.loop = true;
        // Looping in the music group makes this the current music rather than a one-shot, so Stop
        // on the source also clears CurrentMusic.
        music.Play();

        Assert.Equal(("star", 0.25f), (AudioManager.Played[0].clip, AudioManager.Played[0].volume));
        Assert.Equal("theme", AudioManager.CurrentMusic);
        music.Stop();
        Assert.Null(AudioManager.CurrentMusic);
    }

    [Fact]
    public void A_device_that_comes_after_the_music_was_asked_for_starts_it_at_the_mixer_s_gain()
    {
        // The window opens its sound device while the game already shows the map.
        AudioManager.Mixer.SetFloat("MusicVolume", -6.0206f);
        AudioManager.PlayMusic("music_map");
        var backend = new FakeBackend();
        // Setting the backend starts the music already asked for, at the gain the mixer has by
        // then: -6.0206 dB gives 0.5. Later changes arrive as volume calls.
        AudioManager.Backend = backend;
        AudioManager.Mixer.SetFloat("MusicVolume", -80f);

        Assert.Equal(new[] { "music music_map 0.5", "music volume 0" }, backend.calls);
    }
}
