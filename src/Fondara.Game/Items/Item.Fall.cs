using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>Falling along waypoints: speed curve, claiming cells ahead, holding behind a slower item, teleport jumps.</summary>
public partial class Item
{
    /// <summary>Legs shorter than this are skipped.</summary>
    public const float MinLegLength = 0.2f;

    private static readonly WaitForSeconds landingDelay = new(0.2f);
    private readonly List<Waypoint> fallWaypoints = new(PathRoom);
    private readonly List<Waypoint> pathScratch = new(PathRoom);
    private readonly List<Square> squareScratch = new(PathRoom);

    /// <summary>Counts the fall routines of this item; a routine that sees a later one started leaves the landing to it.</summary>
    private int fallRun;

    /// <summary>Moves ownership to <paramref name="target"/> and falls there.</summary>
    public void ReplaceCurrentSquareToFalling(Square target)
    {
        var old = square;
        target.Item = this;
        if (old is not null && ReferenceEquals(old.Item, this)) old.Item = null;
        needFall = true;
        previousSquare = old;
        square = target;
        if (!justCreatedItem) StartFallingTo(GenerateWaypoints(target));
    }

    /// <summary>Falls from <see cref="previousSquare"/> to <see cref="square"/>.</summary>
    public void StartFalling()
    {
        if (square is not null) StartFallingTo(GenerateWaypoints(square));
    }

    public void StartFallingTo(List<Waypoint> waypoints)
    {
        if (falling || !needFall || fallingID != 0) return;
        falling = true;
        // The routine may outlive the caller's list: it keeps its own copy.
        if (!ReferenceEquals(waypoints, fallWaypoints))
        {
            fallWaypoints.Clear();
            fallWaypoints.AddRange(waypoints);
        }
        StartFallRoutine(fallWaypoints);
    }

    /// <summary>
    /// The path of a fall to <paramref name="target"/>: from the previous cell along the fall links, else from its
    /// entry cell. The list is the item's own and is refilled by the next call; <see cref="StartFallingTo"/> copies it.
    /// </summary>
    public List<Waypoint> GenerateWaypoints(Square target)
    {
        field ??= target.field;
        ReservePathRoom(field);
        var list = pathScratch;
        list.Clear();
        squareScratch.Clear();
        field.GetWaypoints(previousSquare, target, squareScratch, list);
        if (list.Count == 0 && !target.isEnterPoint && target.enterSquare is not null)
        {
            squareScratch.Clear();
            field.GetWaypoints(target.enterSquare, target, squareScratch, list);
        }
        // A path that stops at a gap in the column (a hole) still ends on the cell the item now owns.
        if (list.Count > 0 && !ReferenceEquals(list[^1].square, target)) list.Add(new Waypoint(target.transform.position, target));
        if (list.Count == 0)
        {
            Vector2 p = target.transform.position;
            list.Add(new Waypoint(p, null));
            list.Add(new Waypoint(p, null));
        }
        return list;
    }

    /// <summary>Path room every item's lists start with (pool copies keep it): a whole column and row of a 10 x 10 board.</summary>
    private const int PathRoom = 24;

    /// <summary>Room for a path along a whole column and row of the board, so that the path lists do not grow during play.</summary>
    private void ReservePathRoom(FieldBoard board)
    {
        var room = board.fieldData.maxCols + board.fieldData.maxRows + 4;
        pathScratch.EnsureCapacity(room);
        fallWaypoints.EnsureCapacity(room);
        squareScratch.EnsureCapacity(room);
    }

    private void ClaimNextCell(List<Waypoint> waypoints)
    {
        var next = destroying ? null : square?.GetNextSquare();
        if (next is null || next.Item is not null || !next.IsFree()) return;
        if (ReferenceEquals(square!.Item, this)) square.Item = null;
        next.Item = this;
        square = next;
        waypoints.Add(new Waypoint(next.transform.position, next));
    }

    /// <summary>Through a teleport exit: reappear one cell behind the exit, masked, and fall in from there.</summary>
    private void JumpThroughTeleport(Waypoint wp)
    {
        var exit = wp.square ?? square!;
        var board = field ?? exit.field;
        transform.position = wp.destPosition + exit.GetReverseDirection() * board!.squareHeight;
        transform.z = -0.2f;
        JustCreatedItem = true;
        needFall = true;
        falling = false;
        fallingID = 0;
        var target = square!;
        fallWaypoints.Clear();
        fallWaypoints.Add(new Waypoint(target.transform.position, target));
        falling = true;
        StartFallRoutine(fallWaypoints);
    }

    /// <summary>
    /// The look-ahead: a falling item straight ahead, on a cell farther down than this item's own, makes this one
    /// wait behind it instead of overlapping.
    /// </summary>
    private bool HoldBehindItemAhead(Vector2 legStart, Vector2 legDest)
    {
        var dir = (legDest - legStart).Normalized();
        if (dir == Vector2.Zero || square is null) return false;
        Vector2 here = transform.position;
        var ahead = ItemRay.FirstItemAhead(this, here - 0.5f * dir, dir, 0.8f);
        if (ahead is null || !ahead.falling || ahead.square is null) return false;
        Vector2 own = square.transform.position;
        var toCell = (own - legStart).Normalized();
        if (Vector2.Distance(dir, toCell) > 0.01f || Vector2.Distance(dir, square.direction) > 0.01f) return false;
        Vector2 aheadCell = ahead.square.transform.position;
        return Vector2.Distance(here, aheadCell) > Vector2.Distance(here, own);
    }

    /// <summary>
    /// Every frame while resting: fall out of the cell if it can, otherwise try a diagonal fall. An item going off
    /// (a sweeping multicolor, a stripe with a package) holds its cell until it leaves.
    /// </summary>
    public void CheckSquareBelow()
    {
        if (square is null || destroying) return;
        if (!falling) square.CheckFallOut();
        if (!falling && !needFall) CheckNearEmptySquares();
    }

    private void CheckNearEmptySquares()
    {
        var lm = LevelManager.THIS;
        if (square is null || !square.GetSubSquare().CanGoOut() || lm.StopFall) return;
        var dir = square.direction;
        int dc1, dr1, dc2, dr2;
        if (dir.Y < -0.5f) { dc1 = 1; dr1 = 1; dc2 = -1; dr2 = 1; }
        else if (dir.Y > 0.5f) { dc1 = -1; dr1 = -1; dc2 = 1; dr2 = -1; }
        else if (dir.X > 0.5f) { dc1 = 1; dr1 = -1; dc2 = 1; dr2 = 1; }
        else if (dir.X < -0.5f) { dc1 = -1; dr1 = 1; dc2 = -1; dr2 = -1; }
        else return;
        if (TryDiagonal(square.col + dc1, square.row + dr1)) return;
        TryDiagonal(square.col + dc2, square.row + dr2);
    }

    private bool TryDiagonal(int col, int row)
    {
        var board = field ?? square!.field;
        var candidate = board!.GetSquare(col, row, false);
        if (candidate is null || candidate.IsItemAbove() || !BlockedFromOwnColumn(candidate)) return false;
        if (candidate.IsNone() || !candidate.CanGoInto() || candidate.Item is not null || falling || candidate.GetItemAbove() is not null)
            return false;
        var old = square!;
        old.Item = null;
        previousSquare = old;
        candidate.Item = this;
        needFall = true;
        square = candidate;
        if (falling || !needFall || fallingID > 0) return true;
        fallWaypoints.Clear();
        fallWaypoints.Add(new Waypoint(transform.position, null));
        fallWaypoints.Add(new Waypoint(candidate.transform.position, null));
        falling = true;
        StartFallRoutine(fallWaypoints);
        return true;
    }

    /// <summary>
    /// A cell that its own column cannot fill: something not free stands upstream before the entry cell, or it has
    /// no cells upstream and is no entry cell. An entry cell feeds itself and never takes a candy sideways.
    /// </summary>
    private static bool BlockedFromOwnColumn(Square candidate)
    {
        if (candidate.isEnterPoint) return false;
        var before = candidate.sequenceBeforeThisSquare;
        if (before is null || before.Length == 0) return true;
        for (var i = 0; i < before.Length; i++)
        {
            if (!before[i].IsFree()) return true;
            if (before[i].isEnterPoint) return false;
        }
        return false;
    }

    /// <summary>After landing: unless a like-coloured neighbour is still falling, destroy the combines formed here.</summary>
    private void LandingCheck()
    {
        if (square is not { } cell) return;
        if (LikeColouredFalling(cell.GetNeighborBottom()) || LikeColouredFalling(cell.GetNeighborTop())
            || LikeColouredFalling(cell.GetNeighborLeft()) || LikeColouredFalling(cell.GetNeighborRight()))
            return;
        var manager = LevelManager.THIS.CombineManager;
        var combines = FindCombinesAround(manager.landingPool);
        if (combines is null || combines.Count == 0) return;
        // The pooled combines last until the next landing: the items are taken out before any is destroyed.
        manager.RentLandingLists(out var items, out var cells);
        try
        {
            for (var i = 0; i < combines.Count; i++)
            {
                combines[i].PlaceBonus(this);
                items.AddRange(combines[i].items);
            }
            for (var k = 0; k < items.Count; k++)
            {
                if (items[k].square is { } s) cells.Add(s);
                items[k].DestroyItem(false, true, null, false);
            }
            TargetReports.CheckSquares(cells);
        }
        finally
        {
            manager.ReturnLandingLists();
        }
    }

    /// <summary>A cross neighbour (borders respected, holes left out) holding a falling item of this item's colour.</summary>
    private bool LikeColouredFalling(Square? neighbour) =>
        neighbour is not null && !neighbour.IsNone() && neighbour.Item is { falling: true } n && n.color == color;

    /// <summary>
    /// The idle nudge: the item leans 0.1 towards its cell's fall direction and back over 0.5 s;
    /// <paramref name="callback"/> runs on every update from 0.05 s on.
    /// </summary>
    public void DirectionAnimation(Action callback)
    {
        if (!gameObject.activeInHierarchy) { callback(); return; }
        if (nudgeCallback != null) (itemAnimTransform ?? transform).localPosition = nudgeFrom;
        nudgeCallback = callback;
        nudgeStart = Time.time;
        nudgeFrom = (itemAnimTransform ?? transform).localPosition;
    }

    /// <summary>One frame of the idle nudge, run from the item's own frame hook (no routine per round).</summary>
    private void StepNudge()
    {
        if (nudgeCallback is not { } callback) return;
        var anim = itemAnimTransform ?? transform;
        var t = Time.time - nudgeStart;
        if (t >= 0.5f)
        {
            anim.localPosition = nudgeFrom;
            nudgeCallback = null;
            return;
        }
        var lm = LevelManager.THIS;
        if (square is null || falling || needFall || destroying || destroyNext || lm is not null && lm.DragBlocked)
        {
            anim.localPosition = nudgeFrom;
            nudgeCallback = null;
            callback();
            return;
        }
        var lean = Mathf.PingPong(t, 0.25f) / 0.25f;
        anim.localPosition = nudgeFrom + square.direction * (0.1f * lean / MathF.Max(transform.lossyScale.X, 1e-3f));
        if (t > 0.05f) callback();
    }
}
