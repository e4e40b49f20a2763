using System.Collections;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>
/// A multicolor swapped: the colour sweep (with a plain candy), the conversion sweep (with a striped candy, a
/// package or a marmalade) and the board sweep (with another multicolor). Each outlasts the swap: the multicolor
/// stays on its cell, marked as going, until the sweep is over.
/// </summary>
public partial class ItemMulticolor : IMulticolorItem
{
    /// <summary>Seconds between two items of a colour or conversion sweep.</summary>
    public const float SweepStep = 0.2f;

    /// <summary>Seconds between two columns of the board sweep.</summary>
    public const float ColumnStep = 0.1f;

    private static readonly WaitForSeconds sweepWait = new(SweepStep);
    private static readonly WaitForSeconds columnWait = new(ColumnStep);

    // A sweep runs often and long: its lists and callbacks are the multicolor's own, made once.
    // Room for a colour and for a column of a large board; pool copies keep it.
    private readonly List<ItemLoan> sweep = new(64);
    private readonly List<Item> column = new(16);
    private Action<Item>? destroyOne, convertOne;
    private BoardSweep? boardSweep;
    private Action? colourSweepDone, columnDestroyed, boardSweepDone;
    private ItemsTypes conversionKind;
    private bool columnGone;

    /// <summary>
    /// The sweeps' routine and callbacks are made with the pool copy: its first sweep in play allocates nothing.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        boardSweep ??= new BoardSweep(this);
        destroyOne ??= StrikeAndDestroy;
        convertOne ??= Convert;
        colourSweepDone ??= EndColourSweep;
        columnDestroyed ??= ColumnDestroyed;
        boardSweepDone ??= Leave;
    }

    public override void Check(Item item1, Item item2)
    {
        if (IsJelly(item1.square) || IsJelly(item2.square)) jellySpread = true;
        if (!item2.Combinable && item2.currentType != ItemsTypes.MULTICOLOR) return;
        Begin();
        switch (item2.currentType)
        {
            case ItemsTypes.NONE:
                DestroyColor(item2.color);
                item2.DestroyItem(false, true, null, false);
                break;
            case ItemsTypes.VERTICAL_STRIPED:
            case ItemsTypes.HORIZONTAL_STRIPED:
            case ItemsTypes.PACKAGE:
            case ItemsTypes.MARMALADE:
                LevelManager.THIS.StartCoroutine(SetTypeByColor(item2));
                break;
            case ItemsTypes.MULTICOLOR:
                item2.SmoothDestroy();
                DestroyDoubleMulticolor(0, boardSweepDone ??= Leave);
                break;
        }
    }

    /// <summary>The colour sweep: every item of colour <paramref name="c"/> (fixed now) is struck and destroyed, one every <see cref="SweepStep"/>.</summary>
    public void DestroyColor(int c)
    {
        Begin();
        Sounds.Play(Sounds.colorBombExpl);
        Collect(c, false);
        LevelManager.THIS.StartCoroutine(IterateItems(sweep, destroyOne ??= StrikeAndDestroy, colourSweepDone ??= EndColourSweep));
    }

    /// <summary>
    /// The conversion sweep: the plain items of the partner's colour take the partner's kind one by one; then,
    /// unless the partner was a marmalade (the new ones stay), the colour sweep sets them all off.
    /// </summary>
    public IEnumerator SetTypeByColor(Item item2)
    {
        var c = item2.color;
        conversionKind = item2.currentType;
        Collect(c, true);
        item2.DestroyItem(false, true, null, false);
        yield return IterateItems(sweep, convertOne ??= Convert, null);
        yield return sweepWait;
        if (conversionKind == ItemsTypes.MARMALADE) EndColourSweep();
        else DestroyColor(c);
    }

    /// <summary>The board sweep: column after column from <paramref name="col"/> rightwards, every item not already going is struck and destroyed.</summary>
    public void DestroyDoubleMulticolor(int col, Action callback)
    {
        // Every board sweep runs on the session, beyond the multicolor's own life; its routine object is used again.
        var routine = boardSweep is { IsFree: true } ? boardSweep : boardSweep = new BoardSweep(this);
        routine.Begin(col, callback);
        routine.Run(LevelManager.THIS);
    }

    /// <summary>Strikes the column's items and queues them as one bunch; false when the column has none.</summary>
    private bool QueueColumn(FieldBoard board, int x)
    {
        column.Clear();
        for (var y = 0; y < board.fieldData.maxRows; y++)
            if (board.GetSquare(x, y, true)?.Item is { destroying: false } it && it.gameObject.activeInHierarchy && !ReferenceEquals(it, this))
                column.Add(it);
        if (column.Count == 0) return false;
        for (var i = 0; i < column.Count; i++)
        {
            var it = column[i];
            it.globalExplEffect = true;
            if (it is ItemMarmalade marmalade) marmalade.noMarmaladeLaunch = true;
            CreateLightning(transform.position, it.transform.position);
            if (jellySpread && it.square is { } s) MakeJelly(s);
        }
        columnGone = false;
        if (DestroyingPipeline.THIS is { } pipeline) pipeline.DestroyItems(column, default, columnDestroyed ??= ColumnDestroyed);
        else columnGone = true;
        column.Clear();
        return true;
    }

    /// <summary>
    /// Runs <paramref name="action"/> for each item still on the same loan, one every <see cref="SweepStep"/>;
    /// items gone meanwhile are skipped without a pause. Then <paramref name="final"/>, <see cref="SweepStep"/> later.
    /// </summary>
    public IEnumerator IterateItems(List<ItemLoan> items, Action<Item> action, Action? final)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].Current) continue;
            var it = items[i].item;
            if (jellySpread && it.square is { } s) MakeJelly(s);
            action(it);
            yield return sweepWait;
        }
        if (final is null) yield break;
        yield return sweepWait;
        final();
    }

    public void CreateLightning(Vector2 pos1, Vector2 pos2) => PooledEffects.Lightning(pos1, pos2);

    private void StrikeAndDestroy(Item it)
    {
        CreateLightning(transform.position, it.transform.position);
        it.DestroyItem(true, true, this, true);
    }

    private void Convert(Item it)
    {
        // A striped kind comes out either way about half the time each.
        it.NextType = conversionKind is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED
            ? (ItemsTypes)Rng.Range((int)ItemsTypes.VERTICAL_STRIPED, (int)ItemsTypes.HORIZONTAL_STRIPED + 1)
            : conversionKind;
        it.ChangeType();
        CreateLightning(transform.position, it.transform.position);
    }

    /// <summary>The board's items of colour <paramref name="c"/> other than this one, as lent now; only plain ones when asked.</summary>
    private void Collect(int c, bool plainOnly)
    {
        sweep.Clear();
        if (field is null) return;
        var cells = field.squaresArray;
        for (var i = 0; i < cells.Length; i++)
            if (cells[i]?.Item is { } it && !ReferenceEquals(it, this) && it.gameObject.activeInHierarchy && it.color == c
                && (!plainOnly || it.currentType == ItemsTypes.NONE))
                sweep.Add(new ItemLoan(it));
    }

    private void Begin()
    {
        destroying = true;
        GetComponent<LongDestruction>()?.Begin();
    }

    private void EndColourSweep()
    {
        LevelManager.THIS.FindMatches();
        Leave();
    }

    private void Leave()
    {
        sweep.Clear();
        GetComponent<LongDestruction>()?.End();
        SmoothDestroy();
    }

    private void ColumnDestroyed() => columnGone = true;

    private static bool IsJelly(Square? s) => s is not null && s.IsTypeExist(SquareTypes.JellyBlock);

    private static void MakeJelly(Square s) => s.SetType(SquareTypes.JellyBlock, 1, SquareTypes.NONE, 1);
}
