/*
 * Builds the sound effects as mono float buffers keyed by clip name. Synthesize gives each clip
 * its own SoundSynth, whose calls add layers into one buffer, and Finish comes last because it
 * scales the finished mix and returns that buffer. Longer recipes sit in private methods such as
 * Fanfare, and the combo chimes are added by a loop.
 */
namespace Fondara.Desktop.Audio;

/// <summary>The game's sound effects, synthesised: short, soft and never harsh.</summary>
public static partial class SoundCatalog
{
    /// <summary>Rising notes of the combo chimes (a major pentatonic from C6).</summary>
    private static readonly float[] ComboNotes = { 1046.5f, 1174.7f, 1318.5f, 1568f, 1760f };

    /// <summary>
    /// Synthesizes the whole set anew on each call. Keys compare ordinally, so a clip is found only
    /// by its exact spelling and case.
    /// </summary>
    public static Dictionary<string, float[]> Synthesize()
    {
        var clips = new Dictionary<string, float[]>(StringComparer.Ordinal)
        {
            ["click"] = new SoundSynth(0.06f).Tone(0, 0.06f, 1500, 1100, 1f, 60f, 0.001f, 0.05f).Noise(0, 0.02f, 0.3f, 150f, 0.6f).Finish(0.35f),
            ["swish"] = new SoundSynth(0.28f).Pluck(0, 0.28f, 587f, 1f, 0.993f).Noise(0, 0.12f, 0.25f, 30f, 0.15f).Finish(0.42f),
            ["wrongMatch"] = new SoundSynth(0.3f).Tone(0, 0.3f, 140, 70, 1f, 11f, 0.005f, 0.3f).Noise(0, 0.08f, 0.3f, 40f, 0.05f).Finish(0.55f),
            ["destroy"] = new SoundSynth(0.16f).Tone(0, 0.16f, 520, 1150, 1f, 22f, 0.002f, 0.1f).Finish(0.42f),
            ["block"] = new SoundSynth(0.14f).Tone(0, 0.14f, 330, 250, 1f, 28f, 0.002f, 0.2f).Noise(0, 0.04f, 0.35f, 80f, 0.3f).Finish(0.42f),
            ["drop"] = new SoundSynth(0.08f).Tone(0, 0.08f, 210, 150, 1f, 45f, 0.002f, 0.1f).Finish(0.3f),
            ["win"] = Fanfare(),
            ["lose"] = new SoundSynth(1.0f).Tone(0, 1.0f, 440, 196, 1f, 2.5f, 0.02f, 0.2f).Tone(0.05f, 0.95f, 349, 156, 0.6f, 2.5f, 0.02f, 0.2f).Finish(0.45f),
            ["star"] = new SoundSynth(0.6f).Bell(0, 0.6f, 1568f, 1f).Bell(0.07f, 0.53f, 2349f, 0.5f).Finish(0.4f),
            ["coins"] = new SoundSynth(0.4f).Bell(0, 0.4f, 1975.5f, 0.8f).Bell(0.08f, 0.32f, 2637f, 1f).Finish(0.4f),
            // Time running out: two soft falling bell notes, a reminder rather than a siren.
            ["alarm"] = new SoundSynth(0.7f).Bell(0, 0.35f, 1318.5f, 0.8f).Bell(0.3f, 0.4f, 1046.5f, 0.8f).Finish(0.38f),
            ["stripe"] = Zap(),
            ["boom"] = Boom(),
            ["colorBomb"] = Shimmer(),
            ["appearStipedColorBomb"] = Appear(),
            ["noMatch"] = NoMatch(),
            ["block_destroy"] = BlockPop(),
            ["marmalade_launch"] = MarmaladeLaunch(),
            ["marmalade_hit"] = MarmaladeHit(),
            ["boostBomb"] = BoostBomb(),
            ["boostColorReplace"] = BoostColorReplace(),
            ["destroyPackage"] = DestroyPackage(),
        };
        for (var i = 0; i < ComboNotes.Length; i++)
        {
            // The second bell sounds a fifth higher, 0.05 s later, and both end with the 0.5 s
            // buffer: combo1 pairs 1046.5 Hz with 1569.75 Hz.
            var f = ComboNotes[i];
            clips[$"combo{i + 1}"] = new SoundSynth(0.5f).Bell(0, 0.5f, f, 1f).Bell(0.05f, 0.45f, f * 1.5f, 0.35f).Finish(0.42f);
        }
        return clips;
    }

    private static float[] Fanfare()
    {
        var s = new SoundSynth(1.3f);
        float[] notes = { 523.3f, 659.3f, 784f, 1046.5f };
        for (var i = 0; i < notes.Length; i++)
        {
            var at = i * 0.13f;
            // Notes start 0.13 s apart but last 0.45 s, so they overlap; the last starts at 0.39 s
            // and takes the remaining 0.91 s, with a slower decay to ring out.
            var len = i == notes.Length - 1 ? 1.3f - at : 0.45f;
            s.Tone(at, len, notes[i], notes[i], 1f, i == notes.Length - 1 ? 2.2f : 5f, 0.01f, 0.35f);
            s.Bell(at, len, notes[i] * 2f, 0.25f);
        }
        return s.Finish(0.5f);
    }
}
