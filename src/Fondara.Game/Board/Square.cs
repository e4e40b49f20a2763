using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

/// <summary>
/// One cell of a board: its kind, block layers, the item on it, and how items move through it
/// (fall direction, fall link, feeding entry cell, teleport ends, place in its fall sequence).
/// Block layers are cells too (their own flags and score), stacked bottom first in <see cref="subSquares"/>.
/// </summary>
public partial class Square : Component, IField
{
    public int score;
    private Item? item;
    public int row;
    public int col;
    public SquareTypes type = SquareTypes.EmptySquare;
    public string borderSprite = "border";
    public bool canMoveIn = true;
    public bool canMoveOut = true;
    public bool undestroyable;
    public Vector2 direction = Vectors.down;
    public bool isEnterPoint;
    public Square? enterSquare;
    public Square? nextSquare;
    public Vector2Int teleportDestinationCoord = NoTeleport;
    public Square? teleportDestination;
    public Square? teleportOrigin;
    public FieldBoard field = null!;
    public GameObject? mask;
    public GameObject? teleportEffect;
    public TeleportDirector? teleport;
    public List<Square> subSquares = new();
    public bool linkedEnterSquare;
    public List<Square> squaresGroup = new();
    public List<Vector2> directionRestriction = new();
    public int orderInSequence;
    public List<Square> sequence = new();
    public int destroyIteration;
    public bool dontDestroyOnThisMove;
    public Square[] sequenceBeforeThisSquare = Array.Empty<Square>();

    public static readonly Vector2Int NoTeleport = new(-1, -1);

    /// <summary>The item on the cell. Emptying an entry cell (outside a reshuffle) starts its refill.</summary>
    public Item? Item
    {
        get => item;
        set
        {
            item = value;
            if (value is null && isEnterPoint && LevelManager.THIS is { } lm && lm.gameStatus != GameState.RegenLevel)
                StartRefill();
        }
    }

    /// <summary>The top block layer, or the cell itself when it has none.</summary>
    public Square GetSubSquare() => subSquares.Count > 0 ? subSquares[^1] : this;

    public bool IsNone() => type == SquareTypes.NONE;

    public bool CanGoInto()
    {
        var top = GetSubSquare();
        return top && top.canMoveIn && !top.undestroyable;
    }

    public bool CanGoOut()
    {
        var top = GetSubSquare();
        return top && top.canMoveOut && !top.undestroyable;
    }

    public bool IsObstacle()
    {
        var top = GetSubSquare();
        return !top.canMoveIn || !top.canMoveOut || top.undestroyable;
    }

    public bool IsFree() => !IsNone() && !IsObstacle();

    public bool IsHaveDestroybleObstacle()
    {
        var top = GetSubSquare();
        return top && !top.canMoveIn;
    }

    /// <summary>True on the last row of the active board.</summary>
    public bool IsBottom() => LevelManager.THIS is { } lm && lm.field is { } f && row == f.fieldData.maxRows - 1;

    public Vector2 GetPosition() => new(col, row);

    public FieldBoard GetField() => field;

    public string? GetSprite() => GetSpriteRenderer()?.sprite;

    public SpriteRenderer? GetSpriteRenderer() => GetSubSquare().GetComponent<SpriteRenderer>();

    /// <summary>A member-by-member copy of the record (lists shared).</summary>
    public Square DeepCopy() => (Square)MemberwiseClone();

    protected override void Start()
    {
        name = "Square_" + col + "_" + row;
        if (!IsLayer && field) CreateArrowIfNeeded();
    }

    /// <summary>True for a block layer (a cell component under another cell).</summary>
    public bool IsLayer => transform.parent?.gameObject.GetComponent<Square>() is not null;
}
