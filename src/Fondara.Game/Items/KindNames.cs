namespace Fondara.Game.Items;

/// <summary>The names of the kinds, as the pool lends their templates ("PACKAGE"), read without allocating.</summary>
public static class KindNames
{
    // Enum.GetNames orders the names by value, and the kinds are numbered from 0 without gaps.
    private static readonly string[] Names = Enum.GetNames<ItemsTypes>();

    /// <summary>The ingredient templates by number.</summary>
    public static readonly string[] Ingredients = { "Ingredient_0", "Ingredient_1" };

    public static string Of(ItemsTypes kind) => (uint)kind < (uint)Names.Length ? Names[(int)kind] : kind.ToString();

    /// <summary>
    /// The template an item of this kind is lent from: "Item" for a plain candy, the ingredient of that number (the
    /// first for none or an unknown one), else the kind's name.
    /// </summary>
    public static string Template(ItemsTypes kind, int number) => kind switch
    {
        ItemsTypes.NONE => Board.Square.SimpleItemName,
        ItemsTypes.INGREDIENT => Ingredients[(uint)number < (uint)Ingredients.Length ? number : 0],
        _ => Of(kind),
    };
}
