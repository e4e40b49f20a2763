using System.Collections;
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

public partial class FieldBoard
{
    /// <summary>
    /// Fills every empty cell that can take an item. The first fill (not falling) places the preset items of the
    /// cell descriptions first; the rest get plain candies of the colours the item draws itself.
    /// </summary>
    public void GenerateNewItems(bool falling = true)
    {
        foreach (var s in squaresArray)
        {
            if (s.IsNone() || !s.CanGoInto() || s.Item is not null) continue;
            if (falling && s.IsHaveSolidAbove()) continue;
            if (!falling) GenPresetItem(s);
            if (s.Item is null) GenSimpleItem(falling, s);
        }
    }

    private void GenPresetItem(Square s)
    {
        var preset = fieldData.levelSquares[s.row * fieldData.maxCols + s.col].item;
        if (preset is null || !preset.IsPreset) return;
        // An ingredient's number picks its template, not a colour.
        var color = preset.ItemType == ItemsTypes.INGREDIENT ? -1 : preset.Color;
        var item = s.GenItem(false, preset.ItemType, color, preset.Item?.name);
        if (item is null) return;
        item.tutorialItem = true;
        item.itemForEditor = preset;
        s.Item = item;
    }

    /// <summary>A plain item of random colour on the cell.</summary>
    public Item? GenSimpleItem(bool falling, Square square) => square.GenItem(falling, ItemsTypes.NONE, -1);

    /// <summary>The pool name of the first ingredient the target still needs beyond those on the board, or "".</summary>
    public string GetIngredientName()
    {
        var lm = LevelManager.THIS;
        var level = lm?.levelData;
        var target = level?.targetObject;
        if (level is null || target is null) return "";
        var onBoard = new Dictionary<string, int>();
        foreach (var it in GetItems(false, null, true))
        {
            if (it.currentType != ItemsTypes.INGREDIENT) continue;
            var key = it.GetComponent<PoolBehaviour>()?.name ?? it.gameObject.name;
            onBoard[key] = onBoard.TryGetValue(key, out var n) ? n + 1 : 1;
        }
        foreach (var counter in level.subTargetsContainers)
        {
            var templateName = counter.targetPrefab?.name;
            if (templateName is null) continue;
            var needed = target.GetCount(PictureName(counter.extraObject));
            onBoard.TryGetValue(templateName, out var have);
            if (needed > have) return templateName;
        }
        return "";
    }

    private static string PictureName(object? picture) => picture switch
    {
        string s => s,
        GameObject go => go.name,
        Component c => c.name,
        _ => "",
    };

    /// <summary>Turns up to two random plain, non-preset candies into marmalade.</summary>
    public void CreateMarmalade()
    {
        var candidates = new List<Item>();
        foreach (var it in GetItems(true, null, true))
            if (!it.tutorialItem) candidates.Add(it);
        for (var k = 0; k < 2 && candidates.Count > 0; k++)
        {
            var pick = candidates[Rng.Range(0, candidates.Count)];
            candidates.Remove(pick);
            pick.NextType = ItemsTypes.MARMALADE;
            pick.ChangeType();
        }
    }

    /// <summary>
    /// The fall path from <paramref name="startSquare"/> along the fall links up to and including
    /// <paramref name="destSquare"/>, ending early at a missing link, a hole or an obstacle. The waypoints are added to
    /// <paramref name="into"/> when given (a falling item reuses its own list), else to a new list.
    /// </summary>
    public List<Item.Waypoint> GetWaypoints(Square? startSquare, Square destSquare, List<Square> list, List<Item.Waypoint>? into = null)
    {
        var start = startSquare;
        for (var guard = squaresArray.Length + 1; guard > 0 && start is not null && start != destSquare; guard--)
        {
            if (list.Count == 0) list.Add(start);
            var n = start.GetNextSquare();
            if (n is null || !n.IsFree()) break;
            list.Add(n);
            start = n;
        }
        var waypoints = into ?? new List<Item.Waypoint>(list.Count);
        foreach (var s in list) waypoints.Add(new Item.Waypoint(s.transform.position, s));
        return waypoints;
    }
}
