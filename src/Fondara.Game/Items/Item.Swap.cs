using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Levels;
using Fondara.Game.Matching;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>Reading a drag on the item and swapping it with the neighbour it points at.</summary>
public partial class Item
{
    /// <summary>A drag shorter than this (world units) has not started.</summary>
    public const float DragThreshold = 0.1f;

    /// <summary>Seconds of a swap glide, either way.</summary>
    public const float SwapSeconds = 0.2f;

    private void ReadDrag()
    {
        var lm = LevelManager.THIS;
        // A drag lives only while the button is held: a release the session did not see still ends it.
        if (!Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0))
        {
            dragThis = false;
            switchDirection = Vector3.Zero;
            return;
        }
        if (lm is null || lm.findMatchesStarted || lm.GameStatus is not (GameState.Playing or GameState.Tutorial)) return;
        var pointer = PointerWorld();
        deltaPos = mousePos - new Vector3(pointer, 0f);
        if (switchDirection == Vector3.Zero) SwitchDirection(deltaPos);
    }

    private static Vector2 PointerWorld() => Camera.main is { } cam ? cam.ScreenToWorldPoint(Input.mousePosition) : Input.mousePosition;

    /// <summary>Turns the drag offset (press minus pointer) into a direction and starts the swap with that neighbour.</summary>
    public void SwitchDirection(Vector3 delta)
    {
        var d = new Vector2(delta.X, delta.Y);
        if (d.Length() <= DragThreshold) return;
        var lm = LevelManager.THIS;
        lm.DragBlocked = true;
        switchItem = null;
        var ax = MathF.Abs(d.X);
        var ay = MathF.Abs(d.Y);
        if (ax > ay && d.X > 0) switchDirection = new Vector3(1, 0, 0);
        else if (ax > ay && d.X < 0) switchDirection = new Vector3(-1, 0, 0);
        else if (d.Y > 0 && ax < ay) switchDirection = new Vector3(0, 1, 0);
        else if (ax < ay && d.Y < 0) switchDirection = new Vector3(0, -1, 0);

        neighborSquare = null;
        if (square is not null)
        {
            if (switchDirection.X > 0) neighborSquare = square.GetNeighborLeft(true, false);
            else if (switchDirection.X < 0) neighborSquare = square.GetNeighborRight(true, false);
            else if (switchDirection.Y > 0) neighborSquare = square.GetNeighborBottom(true, false);
            else if (switchDirection.Y < 0) neighborSquare = square.GetNeighborTop(true, false);
        }
        switchItem = neighborSquare?.Item;
        if (neighborSquare is null || switchItem is null || !neighborSquare.GetSubSquare().CanGoOut())
        {
            ResetDrag();
            return;
        }
        // A swap is made on every move: its routine object is used again once the last swap is over.
        var routine = switchingRoutine is { IsFree: true } ? switchingRoutine : switchingRoutine = new SwitchingRoutine(this);
        routine.Begin();
        routine.Run(lm);
    }

    public void ResetDrag()
    {
        dragThis = false;
        switchDirection = Vector3.Zero;
        neighborSquare = null;
        switchItem = null;
        if (LevelManager.THIS is { } lm) lm.DragBlocked = false;
    }

    /// <summary>
    /// Whether this item and its swap partner form a special swap: their kinds have a rule together. A multicolor
    /// never swaps with an ingredient or a spiral, and a spiral counts as special for no rule.
    /// </summary>
    public bool IsSwitchBonus() => switchItem is not null && SpecialSwap.HasRule(currentType, switchItem.currentType);

    private static readonly WaitForSecCustom swapSettle = new();
    private Action? checkAndChangeTypes;

    /// <summary>
    /// What a swap works with, kept once per game and sized for a whole board: whichever item is dragged, a move
    /// allocates nothing. One swap runs at a time (input stays blocked from its start to the end of its turn).
    /// </summary>
    private sealed class SwapScratch
    {
        private const int BoardRoom = 100;
        internal readonly CombinePool dragged = new();
        internal readonly CombinePool partner = new();
        internal readonly List<Combine> combines = new(16);
        internal readonly List<Item> matched = new(BoardRoom);
        internal readonly List<ItemLoan> found = new(BoardRoom);

        public SwapScratch()
        {
            dragged.Reserve(4, 16);
            partner.Reserve(4, 16);
        }
    }

    private static SwapScratch Swapping => HostContext.Current.Slot<SwapScratch>();

    /// <summary>The combines around both swapped items, one pool for each side: they last until the next swap.</summary>
    private List<Combine> SwapCombines(Item partner)
    {
        var scratch = Swapping;
        var combines = scratch.combines;
        combines.Clear();
        if (FindCombinesAround(scratch.dragged) is { } mine) combines.AddRange(mine);
        if (partner.FindCombinesAround(scratch.partner) is { } theirs) combines.AddRange(theirs);
        return combines;
    }

    /// <summary>
    /// The items of a group found before the glide that are still the ones found then: on the same loan from the
    /// pool and on a cell that names them. The glide took time; anything may have gone off meanwhile.
    /// </summary>
    private static void AddStillOwn(List<ItemLoan> found, List<Item> into)
    {
        for (var i = 0; i < found.Count; i++)
            if (found[i].Current && found[i].item.square is { } s && ReferenceEquals(s.Item, found[i].item)) into.Add(found[i].item);
    }

    private void LiftFallBlocker()
    {
        if (GetComponent<GameBlocker>() is { } blocker) Destroy(blocker);
    }

    private static bool IsIngredientOrSpiral(Item item) => item.currentType is ItemsTypes.INGREDIENT or ItemsTypes.SPIRAL;

    /// <summary>
    /// Two special items about to combine: falling pauses and the lower-priority one is drawn on top. Only a pair
    /// with a rule holds the board: the rule is what sends the dragged item away and lets falling go on.
    /// </summary>
    public void BonusesAnimation(Item item1, Item item2)
    {
        if (!item1.Combinable || !item2.Combinable) return;
        var multicolor = item1.currentType == ItemsTypes.MULTICOLOR || item2.currentType == ItemsTypes.MULTICOLOR;
        if (!multicolor && (item1.currentType == ItemsTypes.NONE || item2.currentType == ItemsTypes.NONE)) return;
        if (!SpecialSwap.HasRule(item1.currentType, item2.currentType)) return;
        if (!multicolor) item1.gameObject.AddComponent<GameBlocker>();
        ItemView.SetOrder(item1, 3);
    }

    /// <summary>The combines formed around this item's cell; their number counts towards the turn's combo.</summary>
    public List<Combine> GetMatchesAround() => FindCombinesAround(null) ?? new List<Combine>();

    /// <summary>Lists the search around a cell reuses, one set per game, with room for the region of a whole 10 x 10 board.</summary>
    private sealed class RegionScratch
    {
        private const int Room = 100;
        internal readonly Dictionary<Item, Combine> combines = new(Room);
        internal readonly List<Combine> found = new(1);
        internal readonly List<Item> items = new(Room);
    }

    /// <summary>
    /// As <see cref="GetMatchesAround"/>, but null when the cell has no region to look at. The combines come from
    /// <paramref name="pool"/> when one is given (new ones without it).
    /// </summary>
    private List<Combine>? FindCombinesAround(CombinePool? pool)
    {
        if (square is null) return null;
        var scratch = HostContext.Current.Slot<RegionScratch>();
        var (regionCombines, regionFound, region) = (scratch.combines, scratch.found, scratch.items);
        square.FindMatchesAround(3, region);
        if (region.Count == 0) return null;
        pool?.TakeBackAll();
        var combine = (pool?.Next() ?? new Combine()).ConvertToCombine(region);
        // The combine search reads these and keeps neither; the result is a new list.
        regionCombines.Clear();
        for (var i = 0; i < region.Count; i++) regionCombines[region[i]] = combine;
        regionFound.Clear();
        regionFound.Add(combine);
        var lm = LevelManager.THIS;
        var result = lm.CombineManager.Check(regionCombines, regionFound, pool);
        regionCombines.Clear();
        regionFound.Clear();
        region.Clear();
        lm.combo += result.Count;
        return result;
    }
}
