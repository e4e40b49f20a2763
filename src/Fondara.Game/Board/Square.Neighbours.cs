using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Board;

public partial class Square
{
    public Square? GetNeighborBottom(bool considerRestrictions = true, bool safe = false) => Neighbor(Vectors.down, 0, 1, considerRestrictions, safe);

    public Square? GetNeighborTop(bool considerRestrictions = true, bool safe = false) => Neighbor(Vectors.up, 0, -1, considerRestrictions, safe);

    public Square? GetNeighborLeft(bool considerRestrictions = true, bool safe = false) => Neighbor(Vectors.left, -1, 0, considerRestrictions, safe);

    public Square? GetNeighborRight(bool considerRestrictions = true, bool safe = false) => Neighbor(Vectors.right, 1, 0, considerRestrictions, safe);

    private Square? Neighbor(Vector2 dir, int dCol, int dRow, bool considerRestrictions, bool safe)
    {
        if (considerRestrictions && IsDirectionRestricted(dir)) return null;
        return field.GetSquare(col + dCol, row + dRow, safe);
    }

    /// <summary>The neighbour in a fall direction (down, up, left, right), borders respected, not safe; none for any other direction.</summary>
    public Square? GetNeighborInDirection(Vector2 dir)
    {
        var d = dir.Rounded();
        if (d == Vectors.down) return GetNeighborBottom();
        if (d == Vectors.up) return GetNeighborTop();
        if (d == Vectors.left) return GetNeighborLeft();
        if (d == Vectors.right) return GetNeighborRight();
        return null;
    }

    public bool IsDirectionRestricted(Vector2 dir)
    {
        var d = dir.Rounded();
        for (var i = 0; i < directionRestriction.Count; i++)
            if (directionRestriction[i] == d) return true;
        return false;
    }

    /// <summary>Bottom, top, left and right neighbours, borders respected, holes left out.</summary>
    public List<Square> GetAllNeghborsCross()
    {
        var list = new List<Square>(4);
        AddIfCell(list, GetNeighborBottom());
        AddIfCell(list, GetNeighborTop());
        AddIfCell(list, GetNeighborLeft());
        AddIfCell(list, GetNeighborRight());
        return list;
    }

    /// <summary>Bottom and top neighbours, borders respected, holes included.</summary>
    public List<Square> GetVerticalNeghbors()
    {
        var list = new List<Square>(2);
        if (GetNeighborBottom() is { } b) list.Add(b);
        if (GetNeighborTop() is { } t) list.Add(t);
        return list;
    }

    private static void AddIfCell(List<Square> list, Square? s)
    {
        if (s is not null && !s.IsNone()) list.Add(s);
    }

    public Square? GetNextSquare() => nextSquare;

    /// <summary>The cell that feeds this one: the teleport origin, else the neighbour whose fall direction points here.</summary>
    public Square? GetPreviousSquare(bool safe = false)
    {
        if (teleportOrigin is not null) return teleportOrigin;
        if (GetNeighborBottom(true, safe) is { } b && b.direction.Rounded() == Vectors.up) return b;
        if (GetNeighborTop(true, safe) is { } t && t.direction.Rounded() == Vectors.down) return t;
        if (GetNeighborLeft(true, safe) is { } l && l.direction.Rounded() == Vectors.right) return l;
        if (GetNeighborRight(true, safe) is { } r && r.direction.Rounded() == Vectors.left) return r;
        return null;
    }

    /// <summary>
    /// The farthest cell an item could fall to from here along the fall links: through empty cells that accept it.
    /// A hole ends the fall; the cells below it are fed by their own entry cell or diagonally.
    /// </summary>
    public Square GetNextSquareRecursively()
    {
        var current = this;
        // Fall links are loop-free once the board is built; the bound is a second guard.
        for (var steps = field.squaresArray.Length; steps > 0; steps--)
        {
            var next = current.nextSquare;
            if (next is null || next.IsNone() || next.Item is not null || !next.CanGoInto()) break;
            current = next;
        }
        return current;
    }

    /// <summary>The opposite of the fall direction; up for anything that is not one of the four.</summary>
    public Vector2 GetReverseDirection()
    {
        var d = direction.Rounded();
        if (d == Vectors.down) return Vectors.up;
        if (d == Vectors.up) return Vectors.down;
        if (d == Vectors.left) return Vectors.right;
        if (d == Vectors.right) return Vectors.left;
        return Vectors.up;
    }

    /// <summary>The cells of the sequence upstream of this one, nearest first.</summary>
    public Square[] GetSeqBeforeFromThis()
    {
        var list = new List<Square>();
        for (var i = 0; i < sequence.Count; i++)
        {
            var s = sequence[i];
            if (s.orderInSequence <= orderInSequence) continue;
            // Stable insertion by order.
            var at = list.Count;
            while (at > 0 && list[at - 1].orderInSequence > s.orderInSequence) at--;
            list.Insert(at, s);
        }
        return list.ToArray();
    }

    public bool IsHaveSolidAbove()
    {
        if (isEnterPoint) return false;
        foreach (var s in sequenceBeforeThisSquare)
            if (s != this && s.IsObstacle()) return true;
        return false;
    }

    public bool IsHaveItemsAbove()
    {
        if (isEnterPoint) return false;
        foreach (var s in sequenceBeforeThisSquare)
            if (s.Item is not null) return true;
        return false;
    }

    /// <summary>Walking upstream, an item is met before any hole or obstacle.</summary>
    public bool IsItemAbove()
    {
        if (isEnterPoint) return false;
        foreach (var s in sequenceBeforeThisSquare)
        {
            if (s.Item is not null) return true;
            if (s.IsNone() || s.IsObstacle()) return false;
        }
        return false;
    }

    /// <summary>Some upstream cell holds an item that is neither falling nor about to fall.</summary>
    public bool IsHaveFallingItemsAbove()
    {
        if (isEnterPoint) return false;
        foreach (var s in sequenceBeforeThisSquare)
            if (s.Item is { } it && !it.falling && !it.needFall) return true;
        return false;
    }

    /// <summary>The first item upstream that could fall into this cell, or the feeding cell's item; none for an entry cell.</summary>
    public Item? GetItemAbove()
    {
        if (isEnterPoint) return null;
        foreach (var s in sequenceBeforeThisSquare)
        {
            if (s.IsNone() || s.IsObstacle()) return null;
            if (s.Item is { } it) return it;
        }
        return GetPreviousSquare()?.Item;
    }

    /// <summary>
    /// Flood fill over cross neighbours sharing this cell's fall direction; with <paramref name="forPair"/> only the
    /// neighbours across the direction. Joins an existing group of a neighbour when no group is given.
    /// </summary>
    public List<List<Square>> GetGroupsSquare(List<List<Square>> groups, List<Square>? group = null, bool forPair = false)
    {
        var neighbours = GroupNeighbours(forPair);
        if (group is null)
        {
            foreach (var n in neighbours)
                foreach (var g in groups)
                    if (g.Contains(n)) group = g;
            if (group is null)
            {
                group = new List<Square>();
                groups.Add(group);
            }
        }
        if (!group.Contains(this)) group.Add(this);
        foreach (var n in neighbours)
            if (!group.Contains(n)) n.GetGroupsSquare(groups, group, forPair);
        return groups;
    }

    private List<Square> GroupNeighbours(bool forPair)
    {
        var d = direction.Rounded();
        var vertical = d == Vectors.down || d == Vectors.up;
        var result = new List<Square>(4);
        foreach (var n in GetAllNeghborsCross())
        {
            if (n.direction.Rounded() != d) continue;
            if (forPair && (vertical ? n.row != row : n.col != col)) continue;
            result.Add(n);
        }
        return result;
    }
}
