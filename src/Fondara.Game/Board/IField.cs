namespace Fondara.Game.Board;

/// <summary>Something that belongs to a board: cells and items.</summary>
public interface IField
{
    FieldBoard GetField();
}
