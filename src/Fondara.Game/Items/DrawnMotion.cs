namespace Fondara.Game.Items;

/// <summary>The small motion the drawn part of an item is playing: none, the landing squash, the refusal shake or the hint's wobble.</summary>
public enum DrawnMotion
{
    None,
    Squash,
    Shake,
    Tip,
}
