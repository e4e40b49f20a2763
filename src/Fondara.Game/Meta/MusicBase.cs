using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>The stored "Music" setting on the mixer's "MusicVolume".</summary>
public class MusicBase : MixerVolume
{
    protected override string Key => InitScript.MusicKey;
    protected override string Parameter => AudioMixer.MusicVolume;
}
