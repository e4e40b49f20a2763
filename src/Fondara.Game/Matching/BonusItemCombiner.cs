using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Matching;

/// <summary>
/// Recognises which bonus kind the shape of a combine creates: the authored patterns are prepared once in their
/// rotations, and each combine is copied into a 5x5 window and compared with them, strongest pattern first.
/// </summary>
public partial class BonusItemCombiner
{
    /// <summary>The authored patterns: an object whose children each carry one kind's <see cref="ItemCombineBehaviour"/>.</summary>
    public const string PatternsResource = "Scriptable/BonusPatterns";

    public const int maxCols = ItemCombineBehaviour.maxCols;
    public const int maxRows = ItemCombineBehaviour.maxRows;

    public List<TypeMatrix> bonusCombinesPatterns = new();
    public int bonusCombineListCount;
    private readonly DebugSettings? _debugSettings;

    public BonusItemCombiner()
    {
        _debugSettings = Resources.Load<DebugSettings>(DebugSettings.ResourceName);
        FillPatterns();
    }

    private bool ShowLog => _debugSettings is { BonusCombinesShowLog: true };

    /// <summary>Prepares every authored pattern, ordered by priority (lowest first), each grid in its rotations.</summary>
    public void FillPatterns()
    {
        bonusCombinesPatterns.Clear();
        var components = new List<ItemCombineBehaviour>();
        Resources.Load<GameObject>(PatternsResource)?.GetComponentsInChildren(components, true);
        bonusCombineListCount = components.Count;
        var groups = new List<ItemCombineBehaviour>();
        for (var i = 0; i < components.Count; i++)
            if (!groups.Exists(g => g.priority == components[i].priority && g.itemType == components[i].itemType))
                groups.Add(components[i]);
        // A stable sort: groups of one priority keep the order in which they were found.
        var ordered = groups.OrderBy(g => g.priority).ToList();
        foreach (var group in ordered)
            foreach (var grid in group.matrix)
            {
                var rotations = RotatePatternMatrices(group.itemType, grid);
                if (ShowLog && group.itemType == ItemsTypes.MARMALADE)
                    foreach (var rotation in rotations) Show2DArray(rotation, "rotated");
                if (rotations.Count > 0) bonusCombinesPatterns.Add(new TypeMatrix { itemType = group.itemType, matrices = rotations });
            }
        bonusCombineListCount = bonusCombinesPatterns.Count;
        Log.Info("patterns filled");
    }

    /// <summary>
    /// The bonus kind the combine's shape creates, NONE when no pattern fits. <paramref name="foundItems"/> then
    /// holds the combine's cells that form the shape; it is reused by the next call.
    /// </summary>
    public ItemsTypes GetBonusCombine(Combine combine, out ItemTemplate[]? foundItems, ItemsTypes prioritiseItem)
    {
        if (bonusCombinesPatterns.Count < bonusCombineListCount) FillPatterns();
        foundItems = null;
        if (combine.items.Count == 0) return ItemsTypes.NONE;
        var compareGrid = ConvertCombine(combine);
        var node = GetBaseNode(compareGrid);
        if (ShowLog) Show2DArray(compareGrid, "compare origin");
        // A marmalade is only made where the level lets marmalade appear.
        var marmalade = LevelManager.THIS is { enableMarmalade: true };
        for (var i = 0; i < bonusCombinesPatterns.Count; i++)
        {
            var pattern = bonusCombinesPatterns[i];
            if (pattern.itemType == ItemsTypes.MARMALADE && !marmalade) continue;
            for (var r = 0; r < pattern.matrices.Count; r++)
            {
                var rotation = pattern.matrices[r];
                if (ShowLog) Show2DArray(rotation, "pattern ");
                if (!CompareMatrix(compareGrid, node, rotation, out foundItems)) continue;
                if (ShowLog)
                {
                    Show2DArray(compareGrid, "compare found");
                    Show2DArray(rotation, "pattern found");
                    Log.Info(pattern.itemType + " detected");
                }
                return GetCombineType(prioritiseItem, pattern.itemType);
            }
        }
        return ItemsTypes.NONE;
    }

    /// <summary>The recognised kind, unless another kind is asked for.</summary>
    public static ItemsTypes GetCombineType(ItemsTypes prioritiseItem, ItemsTypes found) =>
        prioritiseItem == ItemsTypes.NONE || prioritiseItem == found ? found : ItemsTypes.NONE;
}
