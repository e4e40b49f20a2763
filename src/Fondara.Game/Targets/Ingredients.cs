using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>
/// Bring ingredients down to the exits. An ingredient resting on a lower end of its board's fall sequences is
/// counted after a landing and at the end of a still turn; it goes back to the pool at once and its picture flies
/// to the panel. The level's total is shared out among its boards, the first ones taking one more when it does not
/// divide evenly; a board is done when its own share has come down.
/// </summary>
public class Ingredients : Target
{
    /// <summary>How many ingredients have come down on each board.</summary>
    public int[] fulledCountPerLevel = Array.Empty<int>();

    public override void InitTarget()
    {
        foreach (var counter in subTargetContainers) amount += counter.count;
        destAmount = amount;
        fulledCountPerLevel = Array.Empty<int>();
    }

    public override int CountTarget() => amount;

    /// <summary>How many more the board being played needs, never more than the level still needs.</summary>
    public override int CountTargetSublevel() => Math.Min(amount, ShareOfBoard(ActiveBoardIndex) - Fulled()[ActiveBoardIndex]);

    public override int GetDestinationCount() => destAmount;
    public override int GetDestinationCountSublevel() => ShareOfBoard(ActiveBoardIndex);
    public override int GetCount(string spriteName) => CounterWithPicture(spriteName)?.count ?? 0;
    public override bool IsIngredientRequire() => amount > 0;
    public override bool IsTotalTargetReached() => amount < 1;
    public override bool IsTargetReachedSublevel() => Fulled()[ActiveBoardIndex] >= ShareOfBoard(ActiveBoardIndex);
    public override void DestroyEvent(GameObject obj) { }

    /// <summary>An ingredient destroyed where it stands, which only happens at an exit, has come down too.</summary>
    public override void FulfillTarget<T>(ReadOnlySpan<T> items)
    {
        foreach (var element in items)
            if (element is Item { currentType: ItemsTypes.INGREDIENT } item) Collect(item, pool: false);
    }

    public override void CheckTargetItemsAfterDestroy()
    {
        if (ActiveBoard is not { } board) return;
        var collected = false;
        foreach (var cell in board.squaresArray)
            if (IsExit(cell) && cell.Item is { currentType: ItemsTypes.INGREDIENT } item && Collect(item, pool: true)) collected = true;
        // The exits emptied: the board fills up again.
        if (collected) LevelManager.THIS.FindMatches();
    }

    protected override void TurnEnded() => CheckTargetItemsAfterDestroy();

    /// <summary>The level's total shared out among its boards.</summary>
    public int ShareOfBoard(int index)
    {
        var boards = Math.Max(Boards.Count, 1);
        return destAmount / boards + (index < destAmount % boards ? 1 : 0);
    }

    /// <summary>Counts <paramref name="item"/> for the first counter that still needs its picture; it flies to the panel and, with <paramref name="pool"/>, goes back to the pool.</summary>
    private bool Collect(Item item, bool pool)
    {
        var picture = Picture(item);
        foreach (var counter in subTargetContainers)
        {
            if (counter.preCount <= 0 || PictureName(counter) != picture) continue;
            Fulled()[ActiveBoardIndex]++;
            amount--;
            counter.preCount--;
            CollectFlight.Launch(picture, item.transform.position, item.transform.localScale, picture, counter);
            if (pool) ItemBehaviour.ReturnToPool(item);
            return true;
        }
        return false;
    }

    /// <summary>The lower end of a fall sequence (what the board's bottom row lists), read without making the list.</summary>
    private static bool IsExit(Square cell) => !cell.IsNone() && cell.sequence is { Count: > 0 } sequence && ReferenceEquals(sequence[0], cell);

    private static string Picture(Item item) =>
        item.colorableComponent is { Sprites.Length: > 0 } colours ? colours.Sprites[0] : item.GetComponentInChildren<SpriteRenderer>()?.sprite ?? "";

    private int[] Fulled()
    {
        var boards = Math.Max(Boards.Count, 1);
        if (fulledCountPerLevel.Length < boards) Array.Resize(ref fulledCountPerLevel, boards);
        return fulledCountPerLevel;
    }
}
