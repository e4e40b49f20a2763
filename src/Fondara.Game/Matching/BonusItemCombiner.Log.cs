using System.Text;
using Fondara.Engine;

namespace Fondara.Game.Matching;

// The grids written to the log while the bonus debug switch is on.
public partial class BonusItemCombiner
{
    /// <summary>Writes a grid: "x" an item cell, "0" an empty one, each followed by ",", one line per row.</summary>
    public static void Show2DArray(Matrix grid, string name)
    {
        var text = new StringBuilder("array ").Append(name).Append('\n');
        for (var y = 0; y < grid.height; y++)
        {
            for (var x = 0; x < grid.width; x++) text.Append(grid.IsItem(x, y) ? 'x' : '0').Append(',');
            text.Append('\n');
        }
        Log.Info(text.ToString());
    }
}
