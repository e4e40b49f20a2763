using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Board;

/// <summary>When an entry cell makes an ingredient instead of a candy on a level that brings ingredients down.</summary>
public class IngredientSpawnTests : GameTest
{
    /// <summary>Share of 1500 new items at a cell that are ingredients.</summary>
    [Theory]
    [InlineData(9, 3, 0, 1, 0, 0.29, 0.38)] // one in three: a random integer in [0, 3) is 0
    [InlineData(2, 3, 0, 1, 0, 1.0, 1.0)]   // [0, 0) counts as 0: always
    [InlineData(2, 20, 9, 1, 0, 1.0, 1.0)]  // nine on the board: one more may come
    [InlineData(2, 20, 10, 1, 0, 0.0, 0.0)] // ten on the board already
    [InlineData(2, 3, 3, 1, 0, 0.0, 0.0)]   // as many on the board as still needed
    [InlineData(2, 3, 0, 0, 2, 0.0, 0.0)]   // an entry cell on the bottom row
    public void An_entry_cell_makes_ingredients_more_often_as_the_limit_runs_down(int limit, int needed, int onBoard, int col, int row, double min, double max)
    {
        var host = LevelText.Start();
        var lm = LevelText.Play(host, LevelText.Level(1, "", new[] { "o* o* o* o* o*", "o  o  o  o  o ", "o* o  o  o  o " }));
        var board = lm.field;
        var level = lm.levelData;
        var ingredient = ObjectPooler.Instance!.GetPooledObject(Fondara.Game.Content.KindTemplates.IngredientNames[0], false)!;
        ObjectPooler.Instance.PutBack(ingredient);
        level.target.prefabs.Insert(0, ingredient);
        level.subTargetsContainers.Clear();
        level.subTargetsContainers.Add(new SubTargetContainer(ingredient, needed, "ingredient"));
        level.targetObject = new FakeTarget { needed = needed };
        level.limit = limit;
        lm.collectIngredients = true;
        var others = board.GetItems();
        for (var i = 0; i < onBoard; i++) others[5 + i].currentType = ItemsTypes.INGREDIENT;

        var cell = board.At(col, row);
        var made = 0;
        for (var i = 0; i < 1500; i++)
        {
            LevelText.TakeItem(cell);
            var item = cell.GenItem(false, ItemsTypes.NONE, -1)!;
            if (item.currentType == ItemsTypes.INGREDIENT) made++;
        }
        Assert.InRange(made / 1500.0, min, max);
    }
}
