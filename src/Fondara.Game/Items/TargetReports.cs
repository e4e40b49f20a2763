using Fondara.Game.Board;

namespace Fondara.Game.Items;

/// <summary>
/// What the level target is told about destroyed items and the cells they stood on. The targets subscribe;
/// until then nothing listens.
/// </summary>
public static class TargetReports
{
    public static event Action<Item>? ItemsChecked;
    public static event Action<List<Square>>? SquaresChecked;

    public static void CheckItems(Item item) => ItemsChecked?.Invoke(item);

    /// <summary>Tells the cells of destroyed items; the list is the caller's and is reused once the call returns.</summary>
    public static void CheckSquares(List<Square> squares)
    {
        if (squares.Count > 0) SquaresChecked?.Invoke(squares);
    }
}
