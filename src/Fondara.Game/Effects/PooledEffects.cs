using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Effects;

/// <summary>Places the pooled effects of the special candies; a full pool that may not grow shows nothing and the play goes on.</summary>
public static class PooledEffects
{
    public const string LineBlastName = "LineBlast";
    public const string LightningName = "Lightning";
    public const string RippleName = "_ExplosionAround";
    public const string MulticolorFireworkName = "Multicolor_firework";
    public const string ReplaceName = "Prefabs/Effects/Replace";

    /// <summary>A pooled effect switched on at <paramref name="position"/>; none when the pool has none free.</summary>
    public static GameObject? Place(string name, Vector2 position)
    {
        var go = ObjectPooler.Instance?.GetPooledObject(name, false, false);
        if (go is null) return null;
        go.transform.position = position;
        go.transform.localEulerZ = 0f;
        go.SetActive(true);
        return go;
    }

    /// <summary>The beam of a striped candy along the row (horizontal) or the column of <paramref name="cell"/>, from one edge of its board to the other.</summary>
    public static void LineBlast(Square cell, bool horizontal)
    {
        var board = cell.field;
        var data = board.fieldData;
        var first = horizontal ? board.GetSquare(0, cell.row) : board.GetSquare(cell.col, 0);
        var last = horizontal ? board.GetSquare(data.maxCols - 1, cell.row) : board.GetSquare(cell.col, data.maxRows - 1);
        if (first is null || last is null) return;
        Vector2 from = first.transform.position, to = last.transform.position;
        if (Place(LineBlastName, (from + to) * 0.5f) is not { } go) return;
        go.transform.localEulerZ = horizontal ? 0f : 90f;
        // Centre to centre of the end cells, plus half a cell beyond each.
        var length = Vector2.Distance(from, to) + (horizontal ? board.squareWidth : board.squareHeight);
        if (go.GetComponent<SpriteRenderer>() is { } beam) beam.size = new Vector2(length, beam.size.Y);
    }

    /// <summary>The flash of an item replaced by a board sweep; it fades and switches itself off within a third of a second.</summary>
    public static void Replace(Vector2 position) => Place(ReplaceName, position);

    /// <summary>The ripple around an exploding package.</summary>
    public static void Ripple(Items.Item package) => Place(RippleName, package.transform.position)?.GetComponent<ExplAround>()?.Begin(package);

    /// <summary>A bolt from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Lightning(Vector2 from, Vector2 to) => Place(LightningName, from)?.GetComponent<Lightning>()?.SetLight(from, to);
}
