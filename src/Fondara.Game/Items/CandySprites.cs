namespace Fondara.Game.Items;

/// <summary>
/// Atlas names of the candies: the plain ones, one per colour, and every special kind. The window paints a
/// sprite under each of these names; the game's templates and views name only these.
/// </summary>
public static class CandySprites
{
    public const int Colors = 6;

    public static readonly string[] Names = Coloured("candy");
    public static readonly string[] StripedHorizontal = Coloured("striped_h");
    public static readonly string[] StripedVertical = Coloured("striped_v");
    public static readonly string[] Package = Coloured("package");
    public static readonly string[] Marmalade = Coloured("marmalade");
    public static readonly string[] Spiral = Coloured("spiral");
    public const string Multicolor = "multicolor";
    public static readonly string[] Ingredient = { "ingredient_0", "ingredient_1" };

    /// <summary>The sprite of a kind in a colour (colour ignored where the kind has none).</summary>
    public static string For(ItemsTypes kind, int color)
    {
        var c = (uint)color < Colors ? color : 0;
        return kind switch
        {
            ItemsTypes.HORIZONTAL_STRIPED => StripedHorizontal[c],
            ItemsTypes.VERTICAL_STRIPED => StripedVertical[c],
            ItemsTypes.PACKAGE => Package[c],
            ItemsTypes.MARMALADE => Marmalade[c],
            ItemsTypes.SPIRAL => Spiral[c],
            ItemsTypes.MULTICOLOR => Multicolor,
            ItemsTypes.INGREDIENT => Ingredient[(uint)color < Ingredient.Length ? color : 0],
            _ => Names[c],
        };
    }

    private static string[] Coloured(string stem)
    {
        var names = new string[Colors];
        for (var i = 0; i < Colors; i++) names[i] = stem + "_" + i;
        return names;
    }
}
