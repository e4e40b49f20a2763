using Fondara.Game.Levels;

namespace Fondara.Game.Items;

public partial class Item
{
    /// <summary>The preset this item was placed from on the first fill of its board, if any.</summary>
    public ItemForEditor? itemForEditor;
}
