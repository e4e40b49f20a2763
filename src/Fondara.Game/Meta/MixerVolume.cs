using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>Applies a stored volume setting (decibels: 1 on, -80 muted) to its mixer parameter when the scene starts.</summary>
public abstract class MixerVolume : Component
{
    protected abstract string Key { get; }
    protected abstract string Parameter { get; }

    protected override void Start() => Apply(Key, Parameter);

    public static void Apply(string key, string parameter)
    {
        var decibels = PlayerPrefs.GetInt(key);
        if (!AudioManager.Mixer.SetFloat(parameter, decibels)) Log.Warning($"MixerVolume.Apply() :: the mixer has no parameter \"{parameter}\"");
    }
}
