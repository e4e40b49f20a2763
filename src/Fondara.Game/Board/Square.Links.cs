using Fondara.Engine;
using Fondara.Game.Levels;

namespace Fondara.Game.Board;

public partial class Square
{
    /// <summary>Puts border markers on the right and bottom sides where the two fall directions cancel out.</summary>
    public void SetBorderDirection()
    {
        if (IsNone()) return;
        if (GetNeighborRight(false) is { } r && !r.IsNone() && (direction + r.direction).Rounded() == Vector2.Zero)
            SetBorderDirection(Vectors.right);
        if (GetNeighborBottom(false) is { } b && !b.IsNone() && (direction + b.direction).Rounded() == Vector2.Zero)
            SetBorderDirection(Vectors.down);
    }

    /// <summary>A border marker on side <paramref name="dir"/>; closes that side on both cells.</summary>
    public void SetBorderDirection(Vector2 dir)
    {
        var marker = new GameObject("Border");
        marker.transform.SetParent(transform, false);
        var vertical = dir == Vectors.up || dir == Vectors.down;
        marker.transform.localEulerZ = vertical ? 0f : 90f;
        // On the shared edge of the two cells.
        marker.transform.localPosition = dir * (field.squareWidth * 0.5f);
        marker.transform.localScale = Vector2.One;
        var sr = marker.AddComponent<SpriteRenderer>();
        sr.sprite = borderSprite;
        sr.sortingLayerName = BoardLook.BoardLayer;
        sr.sortingOrder = 1;
        sr.size = new Vector2(field.squareWidth, field.squareWidth);
        sr.color = BoardLook.BorderColor;
        SetSquareRestriction(dir);
    }

    /// <summary>Closes <paramref name="dir"/> here and the facing side of the neighbour (right closes its left, down its up).</summary>
    public void SetSquareRestriction(Vector2 dir)
    {
        AddRestriction(dir);
        if (dir == Vectors.right) GetNeighborRight(false)?.AddRestriction(Vectors.left);
        else if (dir == Vectors.down) GetNeighborBottom(false)?.AddRestriction(Vectors.up);
    }

    private void AddRestriction(Vector2 dir)
    {
        if (!IsDirectionRestricted(dir)) directionRestriction.Add(dir.Rounded());
    }

    /// <summary>Links this cell to the exit named by its teleport coordinates, and the exit back to it.</summary>
    public void SetTeleports()
    {
        if (teleportDestinationCoord == NoTeleport) return;
        teleportDestination = field.GetSquare(teleportDestinationCoord.x, teleportDestinationCoord.y);
        if (teleportDestination is null)
        {
            field.ReportLinkError(col, row, $"teleport exit ({teleportDestinationCoord.x},{teleportDestinationCoord.y}) is off the board");
            return;
        }
        teleportDestination.teleportOrigin = this;
    }

    /// <summary>The fall link: the teleport exit when this cell feeds one, else the neighbour in the fall direction.</summary>
    public void SetDirection()
    {
        nextSquare = teleportDestination ?? GetNeighborInDirection(direction);
        CreateTeleports();
    }

    /// <summary>Teleport markers on both ends; the exit also gets an entry arrow.</summary>
    public void CreateTeleports()
    {
        var feeding = teleportDestination is not null;
        var exit = teleportOrigin is not null;
        if (!feeding && !exit) return;
        if (teleportEffect is not null)
        {
            if (feeding) AddTeleportMarker(false);
            if (exit) AddTeleportMarker(true);
        }
        if (exit) CreateArrow(true);
    }

    private void AddTeleportMarker(bool exitEnd)
    {
        var marker = Instantiate(teleportEffect!, transform);
        var angle = BoardLook.AngleFromDown(direction) + (exitEnd ? 180f : 0f);
        marker.transform.localPosition = new Vector2(0f, -field.squareHeight * 0.5f).Rotate(angle);
        marker.transform.localEulerZ = angle;
        var director = marker.GetComponent<TeleportDirector>();
        if (director is null) return;
        director.ShowEnd(exitEnd);
        if (teleport is null || exitEnd) teleport = director;
    }

    /// <summary>An entry cell or a teleport exit gets a mask upstream of it, so entering items come out from under it.</summary>
    public void SetMask()
    {
        if (!HasMask()) return;
        var m = Instantiate(mask!, transform);
        var angle = BoardLook.AngleFromDown(direction);
        m.transform.position = (Vector2)transform.position + GetReverseDirection() * (field.squareHeight + BoardLook.MaskDistance);
        m.transform.localEulerZ = angle;
        if (m.GetComponentInChildren<SpriteRenderer>(true) is { } lip) ShapeLip(lip, angle);
    }

    private bool HasMask() => mask is not null && !IsNone() && (isEnterPoint || teleportOrigin is not null);

    /// <summary>Entry cells show their lip; a teleport's exit ring already shows where candies come out.</summary>
    private bool ShowsLip() => HasMask() && isEnterPoint;

    /// <summary>
    /// Lays the lip along the upstream edge, one cell wide. Lips of neighbouring entries with the same fall
    /// direction join into one bar; its ends are rounded and reach out over the panel's margin where it has one.
    /// </summary>
    private void ShapeLip(SpriteRenderer lip, float angle)
    {
        lip.enabled = ShowsLip();
        var cell = field.squareHeight;
        // Along the lip, in the mask's turned frame: right of a downward fall is the board's right.
        var along = Vectors.right.Rotate(angle).Rounded();
        var onRight = HasLipBeside(along);
        var onLeft = HasLipBeside(-along);
        lip.sprite = onLeft && onRight ? BoardLook.MaskSprite : onLeft || onRight ? BoardLook.MaskEndSprite : BoardLook.MaskSingleSprite;
        lip.flipX = onRight && !onLeft;
        var margin = field.squareWidth * BoardLook.PanelMargin;
        var reachRight = !onRight && !IsRealBeside(along) ? margin : 0f;
        var reachLeft = !onLeft && !IsRealBeside(-along) ? margin : 0f;
        lip.size = new Vector2(field.squareWidth + reachLeft + reachRight, cell * BoardLook.LipHeight);
        lip.transform.localPosition = new Vector2((reachRight - reachLeft) * 0.5f, -BoardLook.MaskDistance - cell * (0.5f - BoardLook.LipCentre));
    }

    private Square? Beside(Vector2 side) => field.GetSquare(col + (int)side.X, row - (int)side.Y);

    private bool IsRealBeside(Vector2 side) => Beside(side) is { } s && !s.IsNone();

    private bool HasLipBeside(Vector2 side) => Beside(side) is { } s && s.ShowsLip() && s.direction.Rounded() == direction.Rounded();

    /// <summary>How far outside its cell an entry arrow sits: on the entry's lip, or above a teleport exit's ring.</summary>
    public const float EntryArrowGap = 0.13f;
    public const float TeleportArrowGap = 0.38f;

    /// <summary>How far beyond the board panel's edge the arrow at the lower end of a fall line sits.</summary>
    public const float EndArrowGap = 0.13f;

    private void CreateArrowIfNeeded()
    {
        if (IsNone() || enterSquare is null) return;
        var notDown = direction.Rounded() != Vectors.down;
        if (!notDown && !IsIngredientsLevel()) return;
        // Only the lower end of a real sequence: a cell on none also has order 0.
        if (orderInSequence == 0 && sequence.Count > 0) CreateArrow(isEnterPoint);
        else if (isEnterPoint && notDown) CreateArrow(true);
    }

    private static bool IsIngredientsLevel() => LevelData.THIS?.target?.name == "Ingredients";

    /// <summary>A direction arrow: a plain one just past the panel's edge downstream, an entry one on the lip at the cell's upstream edge.</summary>
    public void CreateArrow(bool enterArrow)
    {
        var template = Resources.Load<GameObject>(BoardLook.ArrowResource);
        if (template is null) return;
        var arrow = Instantiate(template, transform);
        arrow.transform.localScale = Vector2.One;
        var dir = direction.Rounded();
        arrow.transform.localPosition = enterArrow
            ? -dir * (field.squareHeight * 0.5f + (isEnterPoint ? EntryArrowGap : TeleportArrowGap))
            : dir * (field.squareHeight * (0.5f + BoardLook.PanelMargin) + EndArrowGap);
        arrow.transform.localEulerZ = BoardLook.AngleFromDown(direction);
        // An entry arrow lies on the lip, which is drawn over the candies coming in.
        if (enterArrow && isEnterPoint && arrow.GetComponentInChildren<SpriteRenderer>(true) is { } sr)
        {
            sr.sortingLayerName = BoardLook.OverlayLayer;
            sr.sortingOrder = 1;
        }
    }
}
