/*
 * Writes one preset code into a quiet board and checks which pooled template the item came from
 * and which sprite it shows.
 */
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Board;

/// <summary>Items preset in a board's text come from their own templates, an ingredient from the template of its number.</summary>
public class PresetItemTests : GameTest
{
    /// <summary>
    /// An ingredient code without a number gives the same result as number 0.
    /// </summary>
    [Theory]
    [InlineData("o#I", "Ingredient_0", "ingredient_0")]
    [InlineData("o#I0", "Ingredient_0", "ingredient_0")]
    [InlineData("o#I1", "Ingredient_1", "ingredient_1")]
    [InlineData("o#S2", "SPIRAL", "spiral_2")]
    [InlineData("o#P3", "PACKAGE", "package_3")]
    public void A_preset_is_lent_from_its_template_and_drawn_as_it(string code, string template, string sprite)
    {
        var rows = PlayGame.Quiet(5, 5);
        // Codes are separated by single spaces, so index 2 of the last row becomes cell (2, 4).
        var cells = rows[4].Split(' ');
        cells[2] = code;
        rows[4] = string.Join(" ", cells);
        var game = LevelText.Game(rows);
        var item = game.ItemAt(2, 4);
        Assert.Equal(template, item.GetComponent<PoolBehaviour>()!.name);
        Assert.Equal(sprite, ItemView.MainSprite(item)!.sprite);
    }
}
