using Fondara.Game.Board;

namespace Fondara.Game.Items;

/// <summary>One point of a fall. A waypoint on a teleport exit is <see cref="instant"/>: the item jumps to it.</summary>
public class Waypoint
{
    public Vector2 destPosition;
    public Square? square;
    public bool instant;

    public Waypoint(Vector2 destPosition, Square? square)
    {
        this.destPosition = destPosition;
        this.square = square;
        instant = square is not null && square.teleportOrigin is not null;
    }
}
