namespace Fondara.Engine;

/// <summary>
/// Mixer groups with their exposed volume parameters in decibels: group "Music" ↔ "MusicVolume",
/// group "Sound" ↔ "SoundVolume". −80 dB is silent, 0 dB is full volume.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicGroup = "Music";
    public const string SoundGroup = "Sound";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal)
    {
        [MusicVolume] = 0f,
        [SoundVolume] = 0f,
    };

    private readonly Dictionary<string, string> groupParameter = new(StringComparer.Ordinal)
    {
        [MusicGroup] = MusicVolume,
        [SoundGroup] = SoundVolume,
    };

    /// <summary>Raised with the parameter name after a value changes.</summary>
    internal event Action<string>? Changed;

    /// <summary>Sets an exposed parameter; false (logged) for a name the mixer does not expose.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (name == null || !parameters.ContainsKey(name))
        {
            Log.Warning($"AudioMixer.SetFloat() no exposed parameter \"{name}\"");
            return false;
        }
        if (float.IsNaN(decibels)) decibels = SilentDecibels;
        parameters[name] = decibels;
        Changed?.Invoke(name);
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        if (name != null && parameters.TryGetValue(name, out decibels)) return true;
        decibels = 0f;
        return false;
    }

    public bool HasGroup(string group) => group != null && groupParameter.ContainsKey(group);

    /// <summary>The linear gain of a group (1 for a group the mixer does not know).</summary>
    public float GroupGain(string group) =>
        group != null && groupParameter.TryGetValue(group, out var p) ? DecibelsToLinear(parameters[p]) : 1f;

    /// <summary>10^(dB/20); −80 dB or less is exactly 0.</summary>
    public static float DecibelsToLinear(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>20·log10(gain); 0 or less gives −80 dB.</summary>
    public static float LinearToDecibels(float linear) =>
        linear <= 0f ? SilentDecibels : MathF.Max(SilentDecibels, 20f * MathF.Log10(linear));
}
