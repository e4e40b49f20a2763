/*
 * Runs a looping coroutine that plays a direction animation on the current board's items, one
 * group after another. Entering the WaitForPopup state restarts it, so a single stored handle
 * tracks the running loop. Each round regroups the items from the board as it then stands, because
 * matches and falls change them between rounds.
 */
using System.Collections;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>The idle hint that nudges items towards their fall direction, group by group, while nobody plays.</summary>
public partial class LevelManager
{
    private static readonly WaitForSeconds idleShort = new(1f);
    private static readonly WaitForSeconds idleLong = new(3f);
    private Coroutine? idleDirectionRoutine;

    /// <summary>Stops a running idle hint and starts a new one.</summary>
    public void RestartIdleItemsDirection()
    {
        StopCoroutine(idleDirectionRoutine);
        idleDirectionRoutine = StartCoroutine(IdleItemsDirection());
    }

    public IEnumerator IdleItemsDirection()
    {
        // With one direction or none across the board's cells the hint ends here, until the next
        // restart.
        if (DistinctDirections(field) <= 1) yield break;
        yield return idleLong;
        while (true)
        {
            // Outside play or while matches resolve, the round is skipped and the state is looked
            // at again after 1 + 3 = 4 game seconds.
            if (gameStatus != GameState.Playing || findMatchesStarted)
            {
                yield return idleShort;
                yield return idleLong;
                continue;
            }
            var groups = GroupsByOrder(field);
            for (var g = 0; g < groups.Count; g++)
            {
                // Declared inside the loop, so a late callback from an earlier group cannot
                // release the wait for this one. The first member to finish ends the wait.
                var nudged = false;
                Action done = () => nudged = true;
                var members = groups[g];
                for (var i = 0; i < members.Count; i++) members[i].DirectionAnimation(done);
                while (!nudged) yield return null;
            }
            yield return idleShort;
            yield return idleLong;
        }
    }

    private static int DistinctDirections(FieldBoard board)
    {
        var seen = new List<Vector2>();
        var squares = board.squaresArray;
        for (var i = 0; i < squares.Length; i++)
            if (squares[i] is { } s && !seen.Contains(s.direction)) seen.Add(s.direction);
        return seen.Count;
    }

    /// <summary>Items grouped by their cell's group, the group whose cells are highest in their sequence first.</summary>
    private static List<List<Item>> GroupsByOrder(FieldBoard board)
    {
        var keys = new List<object?>();
        var groups = new List<List<Item>>();
        var order = new List<int>();
        var items = board.GetItems();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.destroying || item.square is null) continue;
            // A null group is a valid key: items whose cells have none share one list.
            object? key = item.square.squaresGroup;
            var index = keys.IndexOf(key);
            if (index < 0)
            {
                keys.Add(key);
                groups.Add(new List<Item>());
                // The lowest int lets the first item's order replace it in Math.Max.
                order.Add(int.MinValue);
                index = keys.Count - 1;
            }
            groups[index].Add(item);
            order[index] = Math.Max(order[index], item.square.orderInSequence);
        }
        var sorted = new List<List<Item>>(groups.Count);
        var taken = new bool[groups.Count];
        for (var n = 0; n < groups.Count; n++)
        {
            // Picks the highest untaken order; the strict comparison keeps ties in the order met,
            // so orders 2, 5, 5 give groups 1, 2, 0.
            var best = -1;
            for (var i = 0; i < groups.Count; i++)
                if (!taken[i] && (best < 0 || order[i] > order[best])) best = i;
            taken[best] = true;
            sorted.Add(groups[best]);
        }
        return sorted;
    }
}
