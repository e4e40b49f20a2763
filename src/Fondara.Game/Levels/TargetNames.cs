/*
 * Lists the names the catalogue reader accepts; TargetFactory looks up a class by the same text,
 * so each must equal its class name.
 */
namespace Fondara.Game.Levels;

/// <summary>The target classes a catalogue entry may name.</summary>
public static class TargetNames
{
    public const string CollectItems = "CollectItems";
    public const string Ingredients = "Ingredients";
    public const string Stars = "Stars";
    public const string JellyBlock = "JellyBlock";
    public const string SolidBlock = "SolidBlock";
    public const string SugarSquare = "SugarSquare";

    /// <summary>
    /// A constant missing here is reported as unknown.
    /// </summary>
    public static readonly string[] All = { CollectItems, Ingredients, Stars, JellyBlock, SolidBlock, SugarSquare };

    /// <summary>
    /// Case matters: "stars" is not known.
    /// </summary>
    public static bool IsKnown(string name) => Array.IndexOf(All, name) >= 0;
}
