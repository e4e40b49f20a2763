using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>Mirrors one label's text into another (the countdown shown in two places).</summary>
public class LifeTimerDouble : Component
{
    public Text? source, destination;

    protected override void LateUpdate()
    {
        if (source is null || destination is null) return;
        var text = source.text;
        if (!ReferenceEquals(destination.text, text) && destination.text != text) destination.text = text;
    }
}
