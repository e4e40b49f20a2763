using System.Drawing;
using System.Numerics;
using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Levels;

/// <summary>The authored description of one cell of a board.</summary>
public class SquareBlocks
{
    /// <summary>NONE is a hole, EmptySquare a plain cell, any other kind a plain cell under blockLayer layers of it.</summary>
    public SquareTypes block = SquareTypes.NONE;
    public int blockLayer = 1;
    public SquareTypes obstacle = SquareTypes.NONE;
    public int obstacleLayer = 1;
    /// <summary>The cell's coordinates: x = column, y = row.</summary>
    public Vector2Int position;
    /// <summary>Fall direction; down is (0, −1), towards row + 1.</summary>
    public Vector2 direction = new(0, -1);
    public bool enterSquare;
    public bool isEnterTeleport;
    /// <summary>The exit of this cell's teleport; (−1, −1) means none.</summary>
    public Vector2Int teleportCoordinatesLinked = NoLink;
    /// <summary>The feeding cell of the teleport that leads into this cell; (−1, −1) means none.</summary>
    public Vector2Int teleportCoordinatesLinkedBack = NoLink;
    /// <summary>Level editor only.</summary>
    public RectangleF guiRect;
    public ItemForEditor? item;

    public static readonly Vector2Int NoLink = new(-1, -1);

    /// <summary>A member-by-member copy; the preset item is shared.</summary>
    public SquareBlocks DeepCopy() => (SquareBlocks)MemberwiseClone();
}
