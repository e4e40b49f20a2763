namespace Fondara.Desktop.Audio;

/// <summary>The special candies' sounds: big blasts that stay round and warm, and the two notices of a special's birth and of a stuck board.</summary>
public static partial class SoundCatalog
{
    /// <summary>A stripe's line: a bright laser sweep down through the octaves over a rushing whoosh and a low thump.</summary>
    private static float[] Zap()
    {
        var s = new SoundSynth(0.65f, 0x51A7u);
        s.Tone(0, 0.6f, 1600, 160, 0.8f, 3.2f, 0.002f, 0.45f);
        s.Tone(0.012f, 0.55f, 2400, 240, 0.3f, 4.5f, 0.002f, 0.2f);
        s.Noise(0, 0.6f, 0.7f, 3.5f, 0.3f, 0.03f, 0.01f);
        s.Tone(0, 0.4f, 120, 50, 1f, 6f, 0.003f, 0.3f);
        return s.Finish(0.55f);
    }

    /// <summary>A package bursting: a deep falling thump, a wide rumble and a few crackles in its tail.</summary>
    private static float[] Boom()
    {
        var s = new SoundSynth(1.1f, 0xB00Bu);
        s.Tone(0, 1.0f, 120, 32, 1f, 3.6f, 0.004f, 0.35f);
        s.Tone(0, 0.25f, 240, 90, 0.45f, 14f, 0.002f, 0.2f);
        s.Noise(0, 1.0f, 1.5f, 4f, 0.09f, 0.025f, 0.006f);
        s.Noise(0, 0.12f, 0.45f, 30f, 0.5f);
        // Debris settling: short soft taps that thin out.
        for (var i = 0; i < 9; i++)
        {
            var at = 0.12f + i * 0.07f + 0.03f * MathF.Sin(i * 7.3f);
            s.Noise(at, 0.03f, 0.3f * (1f - i / 10f), 90f, 0.35f);
        }
        return s.Finish(0.6f);
    }

    /// <summary>A colour sweep: a swell of low warmth under a fast rising cascade of bells and a sparkling hiss.</summary>
    private static float[] Shimmer()
    {
        var s = new SoundSynth(1.3f, 0xC0103u);
        float[] notes = { 784f, 1046.5f, 1318.5f, 1568f, 2093f, 2637f, 3136f, 4186f };
        for (var i = 0; i < notes.Length; i++) s.Bell(i * 0.055f, 1.25f - i * 0.055f, notes[i], 0.75f - i * 0.04f);
        s.Tone(0, 1.2f, 130.8f, 261.6f, 0.7f, 2.2f, 0.15f, 0.3f);
        s.Tone(0, 1.2f, 196f, 392f, 0.35f, 2.2f, 0.15f, 0.2f);
        s.Noise(0, 1.2f, 0.35f, 2.6f, 0.5f, 0.85f, 0.08f);
        return s.Finish(0.55f);
    }

    /// <summary>A special candy is made: a quick rising three-note glint with a sparkle on top.</summary>
    private static float[] Appear()
    {
        var s = new SoundSynth(0.55f, 0xA11Eu);
        float[] notes = { 1318.5f, 1760f, 2637f };
        for (var i = 0; i < notes.Length; i++) s.Bell(i * 0.05f, 0.5f - i * 0.05f, notes[i], 0.8f);
        s.Tone(0, 0.18f, 660, 1320, 0.4f, 12f, 0.004f, 0.1f);
        s.Noise(0.08f, 0.35f, 0.12f, 8f, 0.9f);
        return s.Finish(0.42f);
    }

    /// <summary>No move left: a soft two-note "uh-oh" sliding down, with a gentle wobble, shorter than the loss.</summary>
    private static float[] NoMatch()
    {
        var s = new SoundSynth(0.75f);
        s.Tone(0, 0.28f, 523.3f, 493.9f, 1f, 4f, 0.015f, 0.3f);
        s.Tone(0.26f, 0.49f, 392f, 349.2f, 1f, 4.5f, 0.015f, 0.3f);
        s.Tone(0.26f, 0.49f, 396f, 352f, 0.5f, 4.5f, 0.015f, 0.1f);
        s.Pluck(0, 0.2f, 261.6f, 0.25f);
        return s.Finish(0.45f);
    }
}
