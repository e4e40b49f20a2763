using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>Per-frame input: debug and back keys, then presses on items while playing.</summary>
public partial class LevelManager
{
    /// <summary>Collider layer of the items.</summary>
    public const string ItemLayer = "Item";

    /// <summary>The item layer as a mask; read on every press, so without the name array of <see cref="LayerMask.GetMask"/> (kept for its warning).</summary>
    private static int ItemMask => LayerMask.NameToLayer(ItemLayer) is var layer and >= 0 ? 1 << layer : LayerMask.GetMask(ItemLayer);

    private void RouteInput()
    {
        // The debug key switches boards only while a board is being played.
        if (Input.GetKeyDown(KeyCode.S) && DebugSettings.enableKeys && GameStatus == GameState.Playing) gameStatus = GameState.ChangeSubLevel;
        // One reader of the back key: the menus give it to the top popup, or to the level or the map.
        if (Input.GetKeyUp(KeyCode.Escape)) SessionLinks.Menus.Escape(this);
        var released = Input.GetMouseButtonUp(0);
        if (GameStatus != GameState.Playing && GameStatus != GameState.Tutorial || UiEvents.PointerOverUI)
        {
            // A release ends the drag whenever and wherever it happens.
            if (released) Release();
            return;
        }
        if (Input.GetMouseButtonDown(0)) Press();
        // A tap shorter than a frame brings its press and its release together; the release must still count.
        if (released) Release();
        if (Input.GetMouseButtonDown(1) && ItemUnderPointer() is { } debugItem) SessionLinks.Menus.OpenItemChanger(debugItem);
    }

    private void Press()
    {
        var item = ItemUnderPointer();
        if (item is null) return;
        lastTouchedItem = item;
        if (tutorialTime && !item.tutorialUsableItem)
        {
            Log.Info("LevelManager.Press() :: only the candy the tutorial shows may be moved now");
            return;
        }
        if (dragBlocked) return;
        SessionShared.OnStartPlay?.Invoke();
        tutorialTime = false;
        if (item.currentType != ItemsTypes.MULTICOLOR && item.currentType != ItemsTypes.INGREDIENT && SessionLinks.Boosters.TryFireOnItem(this, item))
            return;
        if (item.square is { } sq && sq.GetSubSquare().CanGoOut())
        {
            item.dragThis = true;
            var p = PointerWorld();
            item.mousePos = new Vector3(p, 0f);
            item.deltaPos = Vector3.Zero;
        }
    }

    private void Release()
    {
        if (lastTouchedItem is null) return;
        lastTouchedItem.dragThis = false;
        lastTouchedItem.switchDirection = Vector3.Zero;
    }

    /// <summary>The pointer in world units, through the game camera.</summary>
    public Vector2 PointerWorld()
    {
        var cam = GameCamera ?? Camera.main;
        return cam is not null ? cam.ScreenToWorldPoint(Input.mousePosition) : Input.mousePosition;
    }

    private Item? ItemUnderPointer()
    {
        var hit = Physics2D.OverlapPoint(PointerWorld(), ItemMask);
        return hit is not null ? hit.GetComponentInParent<Item>() : null;
    }
}
