namespace Fondara.Desktop.Audio;

/// <summary>The sounds of a marmalade's flights.</summary>
public static partial class SoundCatalog
{
    /// <summary>The flights take off: a soft whistle that rises with a wobble, over a breath of air.</summary>
    private static float[] MarmaladeLaunch()
    {
        var s = new SoundSynth(0.42f, 0x3A3Au);
        for (var i = 0; i < 4; i++)
        {
            var at = i * 0.08f;
            s.Tone(at, 0.1f, 620 + i * 140, 760 + i * 140, 0.6f, 14f, 0.01f, 0.1f);
        }
        s.Noise(0, 0.35f, 0.12f, 6f, 0.2f, 0.6f, 0.05f);
        return s.Finish(0.36f);
    }

    /// <summary>A flight lands: a short wet splat, a low squelch with a spray of noise.</summary>
    private static float[] MarmaladeHit()
    {
        var s = new SoundSynth(0.25f, 0x5E1Au);
        s.Tone(0, 0.16f, 300, 120, 1f, 24f, 0.002f, 0.3f);
        s.Noise(0, 0.1f, 0.4f, 40f, 0.5f, 0.15f);
        return s.Finish(0.42f);
    }
}
