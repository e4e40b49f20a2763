using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Matching;

namespace Fondara.Game.Content;

/// <summary>
/// The authored bonus patterns (content/README.md draws them): which shape of a match leaves which special
/// candy. Lower priorities are tried first, so the strongest shape a group holds wins. A straight three
/// matches none of them and leaves nothing.
/// </summary>
public static class BonusPatterns
{
    private static readonly (ItemsTypes kind, int priority, string[][] grids)[] Set =
    {
        // Five in a line, either way.
        (ItemsTypes.MULTICOLOR, 0, new[] { new[] { "xxxxx" } }),
        // An L, a T or a plus of five; every turn of each is tried.
        (ItemsTypes.PACKAGE, 1, new[]
        {
            new[] { "x..", "x..", "xxx" },
            new[] { "xxx", ".x.", ".x." },
            new[] { ".x.", "xxx", ".x." },
        }),
        // Four in a line: the stripes run across it (a row of four clears a column), so each kind keeps its direction.
        (ItemsTypes.VERTICAL_STRIPED, 2, new[] { new[] { "xxxx" } }),
        (ItemsTypes.HORIZONTAL_STRIPED, 2, new[] { new[] { "x", "x", "x", "x" } }),
        // A square of four, with or without a tail; only on levels that let marmalade appear.
        (ItemsTypes.MARMALADE, 3, new[] { new[] { "xx", "xx" } }),
    };

    /// <summary>Registers the patterns once per game; they are built when the recogniser first loads them.</summary>
    public static void Register()
    {
        if (!Resources.HasTemplate(BonusItemCombiner.PatternsResource)) Resources.RegisterTemplate(BonusItemCombiner.PatternsResource, Build);
    }

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate("BonusPatterns");
        foreach (var (kind, priority, grids) in Set)
        {
            var holder = GameObject.CreateTemplate(kind.ToString());
            holder.transform.SetParent(root.transform, false);
            var pattern = holder.AddComponent<ItemCombineBehaviour>();
            pattern.itemType = kind;
            pattern.priority = priority;
            foreach (var rows in grids) pattern.matrix.Add(ItemTemplates.FromRows(rows));
        }
        return root;
    }
}
