using Fondara.Desktop.Audio;

namespace Fondara.Desktop.Tests;

public class SoundTests
{
    private static readonly Lazy<Dictionary<string, float[]>> Clips = new(SoundCatalog.Synthesize);

    public static TheoryData<string> GameSounds => new()
    {
        "click", "swish", "wrongMatch", "destroy", "combo1", "combo2", "combo3", "combo4", "combo5", "stripe", "boom",
        "colorBomb", "block", "drop", "win", "lose", "star", "coins",
    };

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Every_sound_is_short_soft_and_starts_and_ends_quietly(string name)
    {
        Assert.True(Clips.Value.TryGetValue(name, out var s), $"no sound \"{name}\"");
        var seconds = s!.Length / (float)SoundSynth.SampleRate;
        Assert.InRange(seconds, 0.03f, 1.5f);
        var peak = s.Max(MathF.Abs);
        Assert.False(s.Any(float.IsNaN), $"{name} has NaN samples");
        Assert.InRange(peak, 0.2f, 0.61f);
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} clicks at an end");
    }

    [Fact]
    public void Combo_chimes_climb()
    {
        var pitches = Enumerable.Range(1, 5).Select(i => ZeroCrossings(Clips.Value[$"combo{i}"], 0.1f)).ToArray();
        for (var i = 1; i < pitches.Length; i++) Assert.True(pitches[i] > pitches[i - 1], $"combo{i + 1} is not higher than combo{i}");
    }

    /// <summary>Upward zero crossings in the first <paramref name="seconds"/>: a rough pitch.</summary>
    private static int ZeroCrossings(float[] s, float seconds)
    {
        var n = 0;
        var end = Math.Min(s.Length, (int)(seconds * SoundSynth.SampleRate));
        for (var i = 1; i < end; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }
}
