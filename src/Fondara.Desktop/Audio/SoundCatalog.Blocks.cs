namespace Fondara.Desktop.Audio;

/// <summary>The block layers' sound.</summary>
public static partial class SoundCatalog
{
    /// <summary>A block layer knocked off: a round wooden pop with a short crumbly rattle after it.</summary>
    private static float[] BlockPop()
    {
        var s = new SoundSynth(0.32f, 0xB10Cu);
        s.Tone(0, 0.12f, 620, 240, 1f, 30f, 0.002f, 0.25f);
        s.Tone(0, 0.22f, 180, 110, 0.6f, 16f, 0.003f, 0.2f);
        s.Noise(0, 0.05f, 0.35f, 60f, 0.45f);
        for (var i = 0; i < 4; i++) s.Noise(0.06f + i * 0.045f, 0.03f, 0.18f * (1f - i / 5f), 90f, 0.3f);
        return s.Finish(0.45f);
    }
}
