/*
 * Synthesizes the game's sound clips and judges them by arithmetic on their samples, so nothing
 * has to be played. The clips come from one lazily built dictionary that maps a clip's name to its
 * samples. Some tests check names and limits of length and loudness; others compare clips through
 * two rough measures, the sum of squared samples and the count of upward zero crossings.
 */
using Fondara.Desktop.Audio;

namespace Fondara.Desktop.Tests;

public class SoundTests
{
    /// <summary>
    /// Static because xUnit makes a new test object per case: synthesis runs once, on first use.
    /// The arrays are shared, so a test must not write to them.
    /// </summary>
    private static readonly Lazy<Dictionary<string, float[]>> Clips = new(SoundCatalog.Synthesize);

    public static TheoryData<string> GameSounds => new()
    {
        "click", "swish", "wrongMatch", "destroy", "combo1", "combo2", "combo3", "combo4", "combo5", "stripe", "boom",
        "colorBomb", "block", "drop", "win", "lose", "star", "coins", "alarm", "appearStipedColorBomb", "noMatch", "block_destroy",
    };

    [Fact]
    public void Every_clip_the_game_names_has_a_sound()
    {
        // IsLiteral keeps only const fields; a clip name declared static readonly would slip past
        // this test.
        var named = new[] { typeof(Fondara.Game.Items.Sounds), typeof(Fondara.Game.Session.SessionSounds) }
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
        foreach (var clip in named) Assert.True(Clips.Value.ContainsKey(clip), $"the game plays \"{clip}\" but no sound has that name");
    }

    [Theory]
    [InlineData("stripe")]
    [InlineData("boom")]
    [InlineData("colorBomb")]
    public void A_big_blast_carries_several_times_the_energy_of_a_pop_and_stays_warm(string blast)
    {
        var big = Clips.Value[blast];
        var pop = Clips.Value["destroy"];
        Assert.True(Energy(big) > 3 * Energy(pop), $"{blast} has {Energy(big):0} against the pop's {Energy(pop):0}");
        // Never harsh: most of the sound lies below about 4 kHz (a sample-to-sample difference is a rough high-pass).
        var rough = Energy(big.Zip(big.Skip(1), (a, b) => b - a).ToArray());
        // For a pure tone the differences hold 4·sin²(π·f/rate) of its energy, which reaches 0.25
        // at about 0.08 of the sample rate.
        Assert.True(rough < 0.25 * Energy(big), $"{blast} is harsh: {rough / Energy(big):P0} of its energy is high");
    }

    /// <summary>
    /// A sum, not a mean: a longer clip gains energy at equal loudness.
    /// </summary>
    private static double Energy(float[] s) => s.Sum(v => (double)v * v);

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Every_sound_is_short_soft_and_starts_and_ends_quietly(string name)
    {
        Assert.True(Clips.Value.TryGetValue(name, out var s), $"no sound \"{name}\"");
        var seconds = s!.Length / (float)SoundSynth.SampleRate;
        Assert.InRange(seconds, 0.03f, 1.5f);
        var peak = s.Max(MathF.Abs);
        // Needed beside the peak check, because Max passes over NaN when other samples are
        // numbers.
        Assert.False(s.Any(float.IsNaN), $"{name} has NaN samples");
        Assert.InRange(peak, 0.2f, 0.61f);
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} clicks at an end");
    }

    [Fact]
    public void Combo_chimes_climb()
    {
        // Over 0.1 s a 440 Hz tone gives about 44 crossings, so one count is worth roughly 10 Hz;
        // chimes closer than that could tie, and a tie fails.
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
