using System.Collections;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>A striped candy swapped with another special: the cross, the big cross, or the partner's rule.</summary>
public partial class ItemStriped
{
    /// <summary>Seconds between the swap of a stripe and a package and their three rows and columns going.</summary>
    public const float StripePackageDelay = 0.1f;

    private static readonly WaitForSeconds stripePackageWait = new(StripePackageDelay);
    private readonly List<Square> cleared = new();

    public override void Check(Item item1, Item item2)
    {
        CheckStripes(item1, item2);
        // The routine only for a stripe and a package: a stripe swapped with a plain candy starts nothing.
        if (gameObject.activeInHierarchy && !destroying && StripeAndPackage(item1, item2, out _, out _))
            LevelManager.THIS.StartCoroutine(CheckStripePackage(item1, item2));
        if (item2.currentType is ItemsTypes.MULTICOLOR or ItemsTypes.MARMALADE) item2.Check(item2, item1);
    }

    /// <summary>
    /// Two stripes: the whole row and the whole column of <paramref name="item1"/>'s cell go at once. Both stripes
    /// are used up here, not destroyed by the clear: their cells take a hit instead, and neither scores.
    /// </summary>
    public void CheckStripes(Item item1, Item item2)
    {
        if (!IsStriped(item1) || !IsStriped(item2) || item1.square is not { } centre) return;
        var partnerCell = item2.square;
        UseUp(item1);
        UseUp(item2);
        item2.DestroyBehaviour();
        Blast.Go(Sounds.strippedExplosion, Blast.BigShake);
        PooledEffects.LineBlast(centre, true);
        PooledEffects.LineBlast(centre, false);
        cleared.Clear();
        AddLine(centre, ItemsTypes.HORIZONTAL_STRIPED);
        AddLine(centre, ItemsTypes.VERTICAL_STRIPED);
        TargetReports.CheckSquares(cleared);
        for (var i = 0; i < cleared.Count; i++)
        {
            var cell = cleared[i];
            if (ReferenceEquals(cell, centre) || ReferenceEquals(cell, partnerCell)) cell.DestroyBlock();
            else if (cell.Item is { } it) it.DestroyItem(true, true, null, false);
            else if (cell.IsObstacle()) cell.DestroyBlock();
        }
        cleared.Clear();
        item1.DestroyBehaviour();
    }

    /// <summary>
    /// A stripe and a package: after <see cref="StripePackageDelay"/> the rows and columns through the 3 × 3 block
    /// around the package (and through <paramref name="item1"/>'s cell) go. Both are used up, not destroyed by the clear.
    /// </summary>
    public IEnumerator CheckStripePackage(Item item1, Item item2)
    {
        if (!StripeAndPackage(item1, item2, out var striped, out var package) || package.square is not { } around || item1.square is not { } first) yield break;
        var stripedCell = striped.square;
        UseUp(striped);
        UseUp(package);
        striped.GetComponent<LongDestruction>()?.Begin();
        package.GetComponent<LongDestruction>()?.Begin();
        cleared.Clear();
        var horizontal = true;
        for (var row = around.row - 1; row <= around.row + 1; row++)
            for (var col = around.col - 1; col <= around.col + 1; col++)
                if (around.field.GetSquare(col, row) is { } centre && !centre.IsNone())
                    horizontal = AddCross(centre, horizontal);
        AddCross(first, horizontal);
        TargetReports.CheckSquares(cleared);
        yield return stripePackageWait;
        for (var i = 0; i < cleared.Count; i++)
        {
            var cell = cleared[i];
            if (ReferenceEquals(cell, around) || ReferenceEquals(cell, stripedCell)) cell.DestroyBlock();
            else if (cell.Item is { } it) it.DestroyItem(false, true, null, false);
            else if (cell.IsObstacle()) cell.DestroyBlock();
        }
        cleared.Clear();
        Blast.Go(Sounds.explosion2, Blast.BigShake);
        striped.GetComponent<LongDestruction>()?.End();
        package.GetComponent<LongDestruction>()?.End();
        striped.DestroyBehaviour();
        package.DestroyBehaviour();
        LevelManager.THIS.FindMatches();
    }

    /// <summary>Adds the centre's row and column to the cleared cells and shows a line there; returns the next line's direction.</summary>
    private bool AddCross(Square centre, bool horizontal)
    {
        AddLine(centre, ItemsTypes.HORIZONTAL_STRIPED);
        AddLine(centre, ItemsTypes.VERTICAL_STRIPED);
        PooledEffects.LineBlast(centre, horizontal);
        return !horizontal;
    }

    private void AddLine(Square centre, ItemsTypes direction)
    {
        var line = GetSquaresInRow(centre, direction);
        for (var i = 0; i < line.Count; i++)
            if (!cleared.Contains(line[i])) cleared.Add(line[i]);
        line.Clear();
    }

    /// <summary>A special used up by its swap rule: marked as going, so no clear fires it again, and no longer protected.</summary>
    private static void UseUp(Item item)
    {
        item.destroying = true;
        item.dontDestroyForThisCombine = false;
    }

    /// <summary>Whether one of the pair is striped and the other a package, and which is which.</summary>
    private static bool StripeAndPackage(Item item1, Item item2, out Item striped, out Item package)
    {
        striped = IsStriped(item1) ? item1 : item2;
        package = item1.currentType == ItemsTypes.PACKAGE ? item1 : item2;
        return IsStriped(striped) && package.currentType == ItemsTypes.PACKAGE;
    }

    private static bool IsStriped(Item item) => item.currentType is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED;
}
