namespace Fondara.Game.Meta;

/// <summary>What a rewarded video pays.</summary>
public enum RewardsType
{
    GetLifes = 0,
    GetGems = 1,
    GetGoOn = 2,
}
