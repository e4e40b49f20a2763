namespace Fondara.Game.Items;

/// <summary>The small motion the drawn part of an item is playing: none, the landing squash or the refusal shake.</summary>
public enum DrawnMotion
{
    None,
    Squash,
    Shake,
}
