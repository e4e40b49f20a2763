namespace Fondara.Desktop.Audio;

/// <summary>
/// Small building blocks for the game's sound effects: soft tones with envelopes, bells, glides and filtered
/// noise, mixed into a mono float buffer (-1..1).
/// </summary>
public sealed class SoundSynth
{
    public const int SampleRate = 44100;

    private readonly float[] samples;
    private uint noiseState;

    public SoundSynth(float seconds, uint noiseSeed = 0x9E3779B9u)
    {
        samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        noiseState = noiseSeed | 1u;
    }

    public int Length => samples.Length;

    /// <summary>A sine tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> with a quick attack and exponential decay.</summary>
    public SoundSynth Tone(float start, float length, float fromHz, float toHz, float gain, float decay, float attack = 0.004f, float harmonics = 0.15f)
    {
        var phase = 0.0;
        var from = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        for (var i = 0; i < count && from + i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var f = fromHz * MathF.Pow(toHz / fromHz, t / length);
            phase += 2.0 * Math.PI * f / SampleRate;
            var s = (float)Math.Sin(phase) + harmonics * (float)Math.Sin(2.0 * phase) + harmonics * 0.4f * (float)Math.Sin(3.0 * phase);
            samples[from + i] += gain * Envelope(t, length, attack, decay) * s;
        }
        return this;
    }

    /// <summary>A bell: inharmonic partials that fade at different speeds.</summary>
    public SoundSynth Bell(float start, float length, float hz, float gain)
    {
        Tone(start, length, hz, hz, gain, 5f, 0.002f, 0f);
        Tone(start, length, hz * 2.76f, hz * 2.76f, gain * 0.35f, 9f, 0.002f, 0f);
        Tone(start, length, hz * 5.4f, hz * 5.4f, gain * 0.12f, 16f, 0.002f, 0f);
        return this;
    }

    /// <summary>A plucked string (Karplus–Strong): bright at first, mellowing quickly.</summary>
    public SoundSynth Pluck(float start, float length, float hz, float gain, float damping = 0.996f)
    {
        var period = Math.Max(2, (int)(SampleRate / hz));
        var line = new float[period];
        for (var i = 0; i < period; i++) line[i] = NextNoise();
        var from = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var prev = 0f;
        for (var i = 0; i < count && from + i < samples.Length; i++)
        {
            var k = i % period;
            var v = line[k];
            var next = line[(k + 1) % period];
            line[k] = damping * 0.5f * (v + next);
            // A gentle low-pass keeps the attack from clicking.
            prev += 0.35f * (v - prev);
            samples[from + i] += gain * prev * Envelope((float)i / SampleRate, length, 0.003f, 0f);
        }
        return this;
    }

    /// <summary>Low-passed noise with a decay; <paramref name="brightness"/> (0..1) opens the filter.</summary>
    public SoundSynth Noise(float start, float length, float gain, float decay, float brightness) =>
        Noise(start, length, gain, decay, brightness, brightness);

    /// <summary>Noise whose filter moves from <paramref name="fromBrightness"/> to <paramref name="toBrightness"/>: a whoosh.</summary>
    public SoundSynth Noise(float start, float length, float gain, float decay, float fromBrightness, float toBrightness, float attack = 0.003f)
    {
        var from = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var lp = 0f;
        var lp2 = 0f;
        for (var i = 0; i < count && from + i < samples.Length; i++)
        {
            var brightness = fromBrightness + (toBrightness - fromBrightness) * i / count;
            lp += brightness * (NextNoise() - lp);
            lp2 += brightness * (lp - lp2);
            samples[from + i] += gain * lp2 * Envelope((float)i / SampleRate, length, attack, decay);
        }
        return this;
    }

    /// <summary>Scales the whole clip so its loudest sample is <paramref name="peak"/>, and fades the ends to avoid clicks.</summary>
    public float[] Finish(float peak = 0.5f)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        var k = max > 0f ? peak / max : 0f;
        var fade = Math.Min(samples.Length / 4, SampleRate / 200);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(i, samples.Length - 1 - i);
            var f = edge < fade ? (float)edge / fade : 1f;
            samples[i] *= k * f;
        }
        return samples;
    }

    /// <summary>
    /// The first <paramref name="loopSamples"/> samples as a seamless loop: what rings on past the loop's end is
    /// laid over its start, then the loop is scaled so its loudest sample is <paramref name="peak"/>.
    /// </summary>
    public float[] FinishLoop(int loopSamples, float peak)
    {
        var loop = new float[Math.Min(loopSamples, samples.Length)];
        Array.Copy(samples, loop, loop.Length);
        for (var i = loop.Length; i < samples.Length; i++) loop[(i - loop.Length) % loop.Length] += samples[i];
        var max = 0f;
        foreach (var v in loop) max = MathF.Max(max, MathF.Abs(v));
        var k = max > 0f ? peak / max : 0f;
        for (var i = 0; i < loop.Length; i++) loop[i] *= k;
        return loop;
    }

    private static float Envelope(float t, float length, float attack, float decay)
    {
        var a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var d = MathF.Exp(-decay * t);
        var tail = MathF.Min(1f, (length - t) / 0.02f);
        return a * d * MathF.Max(0f, tail);
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
