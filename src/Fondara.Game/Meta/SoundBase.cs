using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>The stored "Sound" setting on the mixer's "SoundVolume".</summary>
public class SoundBase : MixerVolume
{
    protected override string Key => InitScript.SoundKey;
    protected override string Parameter => AudioMixer.SoundVolume;
}
