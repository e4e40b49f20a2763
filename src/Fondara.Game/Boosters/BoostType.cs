namespace Fondara.Game.Boosters;

/// <summary>Boosters; a value's name is also the preference key of its count.</summary>
public enum BoostType
{
    ExtraMoves = 0,
    Packages = 1,
    Stripes = 2,
    ExtraTime = 3,
    Bomb = 4,
    MulticolorCandy = 5,
    FreeMove = 6,
    ExplodeArea = 7,
    Marmalade = 8,
    None = 9,
}
