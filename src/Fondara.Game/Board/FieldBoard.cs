using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

/// <summary>
/// The grid of cells of one sub-level. Built once from its <see cref="FieldData"/>: cells, borders, teleports,
/// entry cells, fall links, masks, fall sequences and upstream arrays; then filled with candies.
/// </summary>
public partial class FieldBoard : Component
{
    public int num;
    public GameObject? squarePrefab;
    /// <summary>The second picture of the chequer: sprite name and tint.</summary>
    public string squareSprite1 = BoardLook.CellSprite;
    public Color squareSprite1Color = BoardLook.CellColor1;
    public float squareWidth = 1.2f;
    public float squareHeight = 1.2f;
    public Vector2 firstSquarePosition;
    public Square[] squaresArray = Array.Empty<Square>();
    public Transform GameField = null!;
    public FieldData fieldData = null!;
    public GameObject? pivot;
    public int enterPoints;

    protected override void Awake() => GameField = transform;

    /// <summary>Builds and fills the board. <see cref="fieldData"/>, the empty cell array and the position are set before.</summary>
    public void CreateField()
    {
        var cols = fieldData.maxCols;
        var rows = fieldData.maxRows;
        if (squaresArray.Length != cols * rows) squaresArray = new Square[cols * rows];
        var evenCols = cols % 2 == 0 ? 1 : 0;
        for (var row = 0; row < rows; row++)
            for (var col = 0; col < cols; col++)
                CreateSquare(col, row, (row + col + evenCols) % 2 == 1);
        CreatePanel();
        foreach (var s in squaresArray)
        {
            s.SetBorderDirection();
            s.SetTeleports();
        }
        foreach (var s in squaresArray) s.SetDirection();
        CheckLoops();
        foreach (var s in squaresArray) s.enterSquare = GetEnterPoint(s);
        enterPoints = 0;
        foreach (var s in squaresArray)
            if (s.isEnterPoint) enterPoints++;
        foreach (var s in squaresArray) s.SetMask();
        SetOrderInSequence();
        foreach (var s in squaresArray)
        {
            s.sequenceBeforeThisSquare = s.GetSeqBeforeFromThis();
            s.linkedEnterSquare = s.sequence.Count > 0 && AllReal(s.sequence);
        }
        DirectionCloudEffect.SetGroupSquares(squaresArray);
        Log.Info("create field");
        SetPivot();
        SetPosY(0);
        // Spirals are made with their cells, before the board took its place: they join their cells there.
        foreach (var s in squaresArray)
            if (s.Item is { } early) early.transform.position = s.transform.position;
        GenerateNewItems(false);
        StartCoroutine(DeleteMatches());
        if (LevelManager.THIS is { enableMarmalade: true }) CreateMarmalade();
    }

    private static bool AllReal(List<Square> sequence)
    {
        foreach (var s in sequence)
            if (s.IsNone() || s.undestroyable) return false;
        return true;
    }

    /// <summary>Creates the cell at (col, row) from its description: a plain cell with its layers, or a hole.</summary>
    public Square CreateSquare(int col, int row, bool chessColor)
    {
        var d = fieldData.levelSquares[row * fieldData.maxCols + col];
        var obj = squarePrefab is not null ? Instantiate(squarePrefab, GameField) : NewPlainCell();
        var square = obj.GetComponent<Square>() ?? obj.AddComponent<Square>();
        var sr = obj.GetComponent<SpriteRenderer>();
        if (chessColor && sr is not null)
        {
            sr.sprite = squareSprite1;
            sr.color = squareSprite1Color;
        }
        obj.transform.localPosition = firstSquarePosition + new Vector2(squareWidth * col, -squareHeight * row);
        obj.transform.z = 0f;
        squaresArray[row * fieldData.maxCols + col] = square;
        square.field = this;
        square.row = row;
        square.col = col;
        square.type = SquareTypes.EmptySquare;
        square.isEnterPoint = d.enterSquare;
        square.direction = d.direction;
        square.teleportDestinationCoord = d.teleportCoordinatesLinked;
        if (d.block != SquareTypes.NONE) square.SetType(d);
        else MakeHole(square);
        return square;
    }

    private static void MakeHole(Square square)
    {
        if (square.GetComponent<SpriteRenderer>() is { } sr) sr.enabled = false;
        foreach (var child in square.transform)
            if (child.gameObject.GetComponent<SpriteRenderer>() is { } csr) csr.enabled = false;
        square.type = SquareTypes.NONE;
    }

    private GameObject NewPlainCell()
    {
        var obj = new GameObject("Square");
        obj.transform.SetParent(GameField, false);
        obj.AddComponent<Square>();
        return obj;
    }

    /// <summary>The cell at (col, row), or none off the board; with <paramref name="safe"/> the position is clamped into the board.</summary>
    public Square? GetSquare(int col, int row, bool safe = false)
    {
        var cols = fieldData.maxCols;
        var rows = fieldData.maxRows;
        if (safe)
        {
            col = Mathf.Clamp(col, 0, cols - 1);
            row = Mathf.Clamp(row, 0, rows - 1);
        }
        else if (col < 0 || row < 0 || col >= cols || row >= rows) return null;
        var i = row * cols + col;
        return i < squaresArray.Length ? squaresArray[i] : null;
    }

    public Square? GetSquare(Vector2 v) => GetSquare((int)MathF.Round(v.X), (int)MathF.Round(v.Y));

    /// <summary>World position of the board's centre.</summary>
    public Vector2 GetPosition() => pivot is not null ? pivot.transform.position : transform.position;

    /// <summary>Centre of the box spanned by the world positions of all cells.</summary>
    public Vector2 GetCenter()
    {
        if (squaresArray.Length == 0 || squaresArray[0] is null) return transform.position;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in squaresArray)
        {
            if (s is null) continue;
            var p = s.transform.position;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return min + (max - min) * 0.5f;
    }

    public void SetPivot()
    {
        pivot = new GameObject("Pivot");
        pivot.transform.SetParent(transform, false);
        pivot.transform.position = GetCenter();
    }

    /// <summary>Moves the board so that its pivot's world y becomes <paramref name="y"/>; depth 0.</summary>
    public void SetPosY(int y)
    {
        var pos = (Vector2)transform.position;
        var pivotY = pivot is not null ? pivot.transform.position.Y : pos.Y;
        transform.position = new Vector2(pos.X, pos.Y + (y - pivotY));
        transform.z = 0f;
    }
}
