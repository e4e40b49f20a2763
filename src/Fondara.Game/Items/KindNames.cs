namespace Fondara.Game.Items;

/// <summary>The names of the kinds, as the pool lends their templates ("PACKAGE"), read without allocating.</summary>
public static class KindNames
{
    // Enum.GetNames orders the names by value, and the kinds are numbered from 0 without gaps.
    private static readonly string[] Names = Enum.GetNames<ItemsTypes>();

    public static string Of(ItemsTypes kind) => (uint)kind < (uint)Names.Length ? Names[(int)kind] : kind.ToString();
}
