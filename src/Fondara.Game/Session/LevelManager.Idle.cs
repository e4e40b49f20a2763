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

    // The hint plays while the board rests, so it keeps its lists from round to round.
    private readonly List<Item> idleItems = new();
    private readonly List<List<Square>?> idleKeys = new();
    private readonly List<List<Item>> idleGroups = new();
    private readonly List<int> idleOrder = new();
    private readonly List<int> idleSorted = new();
    private bool idleNudged;
    private Action? idleNudgeDone;

    /// <summary>Stops a running idle hint and starts a new one.</summary>
    public void RestartIdleItemsDirection()
    {
        StopCoroutine(idleDirectionRoutine);
        idleDirectionRoutine = StartCoroutine(IdleItemsDirection());
    }

    public IEnumerator IdleItemsDirection()
    {
        if (DistinctDirections(field) <= 1) yield break;
        idleNudgeDone ??= () => idleNudged = true;
        yield return idleLong;
        while (true)
        {
            if (gameStatus != GameState.Playing || findMatchesStarted)
            {
                yield return idleShort;
                yield return idleLong;
                continue;
            }
            var groupCount = GroupByOrder();
            for (var g = 0; g < groupCount; g++)
            {
                idleNudged = false;
                var members = idleGroups[idleSorted[g]];
                for (var i = 0; i < members.Count; i++) members[i].DirectionAnimation(idleNudgeDone);
                while (!idleNudged) yield return null;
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

    /// <summary>
    /// Groups the active board's items by their cell's group and orders the groups by the highest place in its
    /// sequence of their cells, highest first, ties in the order the groups are met. Returns the number of groups;
    /// <see cref="idleSorted"/> holds their indexes in <see cref="idleGroups"/>, in that order.
    /// </summary>
    private int GroupByOrder()
    {
        idleKeys.Clear();
        idleOrder.Clear();
        idleSorted.Clear();
        BoardSnapshot.Fill(idleItems);
        for (var i = 0; i < idleItems.Count; i++)
        {
            var item = idleItems[i];
            if (item.destroying || item.square is null) continue;
            var key = item.square.squaresGroup;
            var index = idleKeys.IndexOf(key);
            if (index < 0)
            {
                index = idleKeys.Count;
                idleKeys.Add(key);
                idleOrder.Add(int.MinValue);
                if (idleGroups.Count <= index) idleGroups.Add(new List<Item>());
                idleGroups[index].Clear();
            }
            idleGroups[index].Add(item);
            idleOrder[index] = Math.Max(idleOrder[index], item.square.orderInSequence);
        }
        // Insertion sort, stable: a group goes after every group of the same or a higher order.
        for (var g = 0; g < idleKeys.Count; g++)
        {
            var at = idleSorted.Count;
            while (at > 0 && idleOrder[idleSorted[at - 1]] < idleOrder[g]) at--;
            idleSorted.Insert(at, g);
        }
        return idleKeys.Count;
    }
}
