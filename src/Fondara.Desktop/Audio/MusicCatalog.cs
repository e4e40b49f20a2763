using Fondara.Game.Services;

namespace Fondara.Desktop.Audio;

/// <summary>
/// The two background loops, synthesised from the voices of the sound effects (the swap's pluck, the stars'
/// bells, the soft tones): "music_map", slow and airy, and "music_level", a little livelier. Each is eight bars
/// of four chords that loop without a seam. Made on a worker thread after the first frame (a few hundred ms).
/// </summary>
public static class MusicCatalog
{
    public const string Map = BackgroundMusic.MapMusic;
    public const string Level = BackgroundMusic.LevelMusic;

    /// <summary>Seconds a note may ring on past the loop's end; laid over the loop's start.</summary>
    private const float Tail = 2.5f;

    private sealed record Tune(float Bpm, float Root, int[][] Chords, int[] Melody, float PluckGain, float BellGain);

    // Chords as semitones above the root, one per bar; the melody as scale steps of the major pentatonic, one per
    // half bar (-1 rests).
    private static readonly int[] I = { 0, 4, 7 };
    private static readonly int[] Vi = { -3, 0, 4 };
    private static readonly int[] Iv = { -7, -3, 0 };
    private static readonly int[] V = { -5, -1, 2 };

    private static readonly Tune MapTune = new(76f, 261.63f, new[] { I, Vi, Iv, V, I, Vi, Iv, V },
        new[] { 4, -1, 2, 1, 0, -1, 2, -1, 1, -1, 0, 1, 2, -1, -1, -1 }, 0.32f, 0.3f);

    private static readonly Tune LevelTune = new(96f, 293.66f, new[] { I, V, Vi, Iv, I, V, Vi, Iv },
        new[] { 2, 4, 5, 4, 2, -1, 1, 2, 4, 2, 1, 0, 1, -1, -1, -1 }, 0.36f, 0.26f);

    private static readonly int[] Pentatonic = { 0, 2, 4, 7, 9, 12, 14, 16 };

    public static Dictionary<string, float[]> Synthesize() => new(StringComparer.Ordinal)
    {
        [Map] = Render(MapTune),
        [Level] = Render(LevelTune),
    };

    private static float[] Render(Tune tune)
    {
        var beat = 60f / tune.Bpm;
        var bar = beat * 4f;
        var length = bar * tune.Chords.Length;
        var s = new SoundSynth(length + Tail, 0x4D55u);
        for (var b = 0; b < tune.Chords.Length; b++)
        {
            var at = b * bar;
            var chord = tune.Chords[b];
            // A soft low root on the first and third beats.
            var bass = Note(tune.Root, chord[0] - 24 + (chord[0] < -4 ? 12 : 0));
            s.Tone(at, bar * 0.55f, bass, bass, 0.5f, 2.2f, 0.03f, 0.25f);
            s.Tone(at + beat * 2f, bar * 0.5f, bass, bass, 0.35f, 2.5f, 0.03f, 0.25f);
            // The swap's pluck walks the chord up and down in eighths.
            for (var e = 0; e < 8; e++)
            {
                var step = e < 4 ? e : 8 - e;
                var tone = chord[step % 3] + (step >= 3 ? 12 : 0);
                s.Pluck(at + e * beat * 0.5f, beat * 1.6f, Note(tune.Root, tone), e == 0 ? tune.PluckGain * 1.2f : tune.PluckGain, 0.996f);
            }
            // A bell melody over it, two notes a bar.
            for (var half = 0; half < 2; half++)
            {
                var degree = tune.Melody[(b * 2 + half) % tune.Melody.Length];
                if (degree < 0) continue;
                s.Bell(at + half * beat * 2f, beat * 2.6f, Note(tune.Root * 2f, Pentatonic[degree]), tune.BellGain);
            }
        }
        return s.FinishLoop((int)(length * SoundSynth.SampleRate), 0.4f);
    }

    private static float Note(float root, int semitones) => root * MathF.Pow(2f, semitones / 12f);
}
