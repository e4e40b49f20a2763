using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Tutorial;

/// <summary>Lifting the move's items and their cells above the overlay, and putting them back as they were.</summary>
public partial class TutorialManager
{
    /// <summary>The sorting layer the step draws on, above the overlay.</summary>
    public const string LiftLayer = "UI";

    /// <summary>A renderer lifted for the step, with the layer and order it had.</summary>
    private readonly record struct Lifted(Renderer renderer, string layer, int order);

    private readonly List<Lifted> lifted = new(32);

    /// <summary>
    /// With <paramref name="num"/> above 0, draws the cells of <see cref="items"/> at that order and every sprite of
    /// the items at <paramref name="num"/> + 4 on the <see cref="LiftLayer"/>; with 0, puts each back on the layer
    /// and at the order it had. Items that no longer exist are left alone.
    /// </summary>
    public void ChangeLayerNum(int num)
    {
        if (num <= 0)
        {
            Restore();
            return;
        }
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item || !item.gameObject.activeInHierarchy) continue;
            if (item.square?.GetSpriteRenderer() is { } cell) Lift(cell, num);
            var sprites = item.gameObject.GetComponentsInChildren<SpriteRenderer>(true);
            for (var k = 0; k < sprites.Length; k++) Lift(sprites[k], num + 4);
        }
    }

    private void Lift(Renderer renderer, int order)
    {
        // A cell shared by two items of the move is lifted once, so that its own layer is what comes back.
        for (var i = 0; i < lifted.Count; i++)
            if (ReferenceEquals(lifted[i].renderer, renderer)) return;
        lifted.Add(new Lifted(renderer, renderer.sortingLayerName, renderer.sortingOrder));
        renderer.sortingLayerName = LiftLayer;
        renderer.sortingOrder = order;
    }

    private void Restore()
    {
        for (var i = 0; i < lifted.Count; i++)
        {
            var l = lifted[i];
            if (!l.renderer) continue;
            l.renderer.sortingLayerName = l.layer;
            l.renderer.sortingOrder = l.order;
        }
        lifted.Clear();
    }

    /// <summary>Renderers drawn on the step's layer now (none once the step has ended).</summary>
    public int LiftedCount => lifted.Count;
}
