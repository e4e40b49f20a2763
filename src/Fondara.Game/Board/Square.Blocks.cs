using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

public partial class Square
{
    /// <summary>Adds the layers and the obstacle a cell description asks for.</summary>
    public void SetType(SquareBlocks d) => SetType(d.block, d.blockLayer, d.obstacle, d.obstacleLayer);

    /// <summary>Adds <paramref name="sqLayer"/> layers of <paramref name="squareType"/> (none for a plain cell), then the obstacle.</summary>
    public void SetType(SquareTypes squareType, int sqLayer, SquareTypes obstacleType, int obLayer)
    {
        // A spiral is an item whichever way a cell asks for it.
        if (squareType == SquareTypes.SpiralBlock && sqLayer > 0 && obstacleType != SquareTypes.SpiralBlock) CreateObstacle(squareType, sqLayer);
        var templates = GetBlockPrefab(squareType);
        if (squareType != type && sqLayer > 0 && !IsTypeExist(squareType) && squareType >= SquareTypes.SugarSquare)
        {
            var order = GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
            for (var i = 0; i < sqLayer && i < templates.Length; i++)
            {
                var layer = AddLayer(templates[i], squareType, new Vector2(0f, 0f), -0.01f);
                // Stacked above the cell, each layer over the one below; the template's order keeps kinds apart.
                if (layer.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder += order + i;
            }
        }
        // The cell stands for its top layer, as an obstacle's cell does: an undestroyable block makes it so.
        if (subSquares.Count > 0) undestroyable = GetSubSquare().undestroyable;
        if (obstacleType != SquareTypes.NONE) CreateObstacle(obstacleType, obLayer);
    }

    /// <summary>Adds obstacle layers on top of whatever the cell has; a spiral is an item, not a layer.</summary>
    public void CreateObstacle(SquareTypes obstacleType, int obLayer)
    {
        if (obstacleType == SquareTypes.SpiralBlock)
        {
            GenItem(false, Items.ItemsTypes.SPIRAL, -1);
            return;
        }
        var templates = GetBlockPrefab(obstacleType);
        for (var i = 0; i < obLayer && i < templates.Length; i++)
        {
            var layer = AddLayer(templates[i], obstacleType, Vector2.Zero, -0.5f);
            undestroyable = layer.undestroyable;
        }
    }

    private Square AddLayer(GameObject template, SquareTypes kind, Vector2 localPosition, float depth)
    {
        var obj = Instantiate(template, transform);
        LevelManager.THIS?.levelData?.SetSquareTarget(obj, kind);
        obj.transform.localPosition = localPosition;
        obj.transform.z = depth;
        obj.transform.localScale = Vector2.One;
        var layer = obj.GetComponent<Square>() ?? obj.AddComponent<SubSquare>();
        layer.field = field;
        layer.type = kind;
        layer.row = row;
        layer.col = col;
        if (kind == SquareTypes.JellyBlock) subSquares.Insert(0, layer);
        else subSquares.Add(layer);
        type = GetSubSquare().type;
        return layer;
    }

    /// <summary>The layer templates of a kind: one per layer of a layered block, else the single template; empty when none.</summary>
    public static GameObject[] GetBlockPrefab(SquareTypes squareType)
    {
        if (squareType <= SquareTypes.EmptySquare) return Array.Empty<GameObject>();
        var obj = Levels.LevelTemplates.LoadOrNote("Blocks/" + squareType);
        if (obj is null) return Array.Empty<GameObject>();
        if (obj.GetComponent<LayeredBlock>() is { } layered)
        {
            var list = new List<GameObject>(layered.layers.Length);
            foreach (var l in layered.layers)
                if (l) list.Add(l.gameObject);
            return list.ToArray();
        }
        return new[] { obj };
    }

    public bool IsTypeExist(SquareTypes squareType)
    {
        foreach (var s in subSquares)
            if (s.type == squareType) return true;
        return false;
    }

    /// <summary>The largest number of layers a kind can have.</summary>
    public static int GetLayersCount(SquareTypes squareType)
    {
        var n = GetBlockPrefab(squareType).Length;
        return n > 1 ? n : 1;
    }
}
