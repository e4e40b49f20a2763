namespace Fondara.Desktop.Audio;

/// <summary>The boosters' sounds.</summary>
public static partial class SoundCatalog
{
    /// <summary>ExplodeArea: a deep soft thump under a short hiss.</summary>
    private static float[] BoostBomb() => new SoundSynth(0.5f, 0xB0B1u)
        .Tone(0, 0.45f, 160, 45, 1f, 7f, 0.003f, 0.15f).Noise(0, 0.25f, 0.35f, 12f, 0.25f).Finish(0.5f);

    /// <summary>Bomb: a bright rising fizz ending in a pop.</summary>
    private static float[] BoostColorReplace() => new SoundSynth(0.35f, 0xB0B2u)
        .Tone(0, 0.22f, 700, 1600, 0.6f, 9f, 0.005f, 0.3f).Noise(0, 0.18f, 0.2f, 20f, 0.7f).Tone(0.2f, 0.12f, 420, 200, 1f, 30f, 0.002f, 0.2f).Finish(0.45f);

    /// <summary>The blast reaches the candies: a warm burst with a sparkle on top.</summary>
    private static float[] DestroyPackage() => new SoundSynth(0.4f, 0xB0B3u)
        .Tone(0, 0.3f, 260, 90, 1f, 12f, 0.002f, 0.2f).Noise(0, 0.12f, 0.4f, 25f, 0.3f).Bell(0.03f, 0.35f, 1760f, 0.25f).Finish(0.45f);
}
