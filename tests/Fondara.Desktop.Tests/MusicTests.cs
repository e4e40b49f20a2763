using Fondara.Desktop.Audio;
using Fondara.Game.Services;

namespace Fondara.Desktop.Tests;

public class MusicTests
{
    private static readonly Lazy<Dictionary<string, float[]>> Loops = new(MusicCatalog.Synthesize);

    [Theory]
    [InlineData(BackgroundMusic.MapMusic)]
    [InlineData(BackgroundMusic.LevelMusic)]
    public void Each_loop_the_game_plays_is_a_calm_seamless_loop_of_some_seconds(string name)
    {
        Assert.True(Loops.Value.TryGetValue(name, out var s), $"no music \"{name}\"");
        Assert.InRange(s!.Length / (float)SoundSynth.SampleRate, 12f, 40f);
        Assert.False(s.Any(float.IsNaN), $"{name} has NaN samples");
        Assert.InRange(s.Max(MathF.Abs), 0.3f, 0.41f);
        // Something plays all the way through: no second of the loop is silent.
        for (var at = 0; at + SoundSynth.SampleRate <= s.Length; at += SoundSynth.SampleRate)
            Assert.True(Rms(s, at, SoundSynth.SampleRate) > 0.01, $"{name} is silent from {at / SoundSynth.SampleRate} s");
        // Where it loops the wave goes on as smoothly as just before: what rings past the end is carried over the start.
        var step = 0f;
        for (var i = s.Length - 200; i < s.Length; i++) step = MathF.Max(step, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= step * 2f, $"{name} clicks where it loops: {s[0] - s[^1]:0.0000} against steps of {step:0.0000}");
    }

    private static double Rms(float[] s, int from, int count)
    {
        var sum = 0.0;
        for (var i = from; i < from + count; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / count);
    }
}
