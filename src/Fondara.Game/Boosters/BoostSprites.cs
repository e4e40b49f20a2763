using Fondara.Game.Items;

namespace Fondara.Game.Boosters;

/// <summary>
/// Sprite names of the boosters' pictures: a pre-level booster shows the special candy it places, an in-level one
/// its own picture, "boost_" followed by its name.
/// </summary>
public static class BoostSprites
{
    private static readonly string[] icons = BuildNames();


    public static string Icon(BoostType type) => (uint)type < (uint)icons.Length ? icons[(int)type] : icons[(int)BoostType.None];

    /// <summary>The blast of Bomb on one cell.</summary>
    public const string SimpleExplosion = "boost_simple_explosion";
    /// <summary>The blast of ExplodeArea over three by three cells.</summary>
    public const string AreaExplosion = "boost_area_explosion";

    private static string[] BuildNames()
    {
        var names = new string[(int)BoostType.None + 1];
        for (var i = 0; i < names.Length; i++) names[i] = "boost_" + Meta.InitScript.BoostKey((BoostType)i);
        names[(int)BoostType.Packages] = CandySprites.Package[2];
        names[(int)BoostType.Stripes] = CandySprites.StripedHorizontal[4];
        names[(int)BoostType.MulticolorCandy] = CandySprites.Multicolor;
        names[(int)BoostType.Marmalade] = CandySprites.Marmalade[0];
        return names;
    }
}
