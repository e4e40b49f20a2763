using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>The game's sorting layers, back to front, and its physics layers, set in the running game at start.</summary>
public static class GameLayers
{
    /// <summary>Physics layer of the candies the pointer picks.</summary>
    public const int ItemPhysicsLayer = 8;

    private static readonly string[] SortingOrder =
    {
        "Background", SortingLayers.Default, BoardLook.BoardLayer, BoardLook.BlocksLayer, ItemView.ItemsLayer, ItemView.MaskedLayer,
        BoardLook.OverlayLayer, "Overlay", "UI",
    };

    public static void Register()
    {
        SortingLayers.Set(SortingOrder);
        LayerMask.SetLayerName(ItemPhysicsLayer, LevelManager.ItemLayer);
    }
}
