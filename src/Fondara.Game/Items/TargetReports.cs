using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Items;

/// <summary>
/// What the level target is told about destroyed items and the cells they stood on. The targets subscribe;
/// until then nothing listens.
/// </summary>
public static class TargetReports
{
    /// <summary>The listeners of one game.</summary>
    private sealed class Listeners
    {
        internal Action<Item>? items;
        internal Action<List<Square>>? squares;
    }

    private static Listeners S => HostContext.Current.Slot<Listeners>();

    public static event Action<Item>? ItemsChecked
    {
        add => S.items += value;
        remove => S.items -= value;
    }

    public static event Action<List<Square>>? SquaresChecked
    {
        add => S.squares += value;
        remove => S.squares -= value;
    }

    public static void CheckItems(Item item) => S.items?.Invoke(item);

    /// <summary>Tells the cells of destroyed items; the list is the caller's and is reused once the call returns.</summary>
    public static void CheckSquares(List<Square> squares)
    {
        if (squares.Count > 0) S.squares?.Invoke(squares);
    }
}
