/*
 * Scales float samples by 32767, then rounds and clamps them, so 1.5 gives 32767 and -1 gives
 * -32767.
 */
namespace Fondara.Desktop.Audio;

/// <summary>Float samples (-1..1) to 16-bit PCM.</summary>
public static class Pcm
{
    public static short[] ToInt16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), -32767, 32767);
        return pcm;
    }
}
