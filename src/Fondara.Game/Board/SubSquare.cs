namespace Fondara.Game.Board;

/// <summary>A plain block layer on a cell.</summary>
public class SubSquare : Square
{
}
