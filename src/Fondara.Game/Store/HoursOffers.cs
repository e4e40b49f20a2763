namespace Fondara.Game.Store;

/// <summary>Kinds of unlimited-lives periods.</summary>
public enum HoursOffers
{
    Hours_3 = 0,
    Hours_6 = 1,
    Hours_12 = 2,
    Error = 3,
}
